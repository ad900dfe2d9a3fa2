using Jellyfall.Core;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Menus;

/// <summary>
/// The loading controller of the start scene: shows the data-loss notice, signs the player in, refreshes the
/// stage progress when the sign-in answers and opens the main scene 2 s later, or at the 7 s time-out when
/// the answer is slow or never comes.
/// </summary>
public sealed class GoMainZone : Component
{
    public const float TIME_OUT_SECONDS = 7;
    public const float AFTER_SIGN_IN_SECONDS = 2;
    public const string LOGIN_FAIL = "login fail";

    public Text infoText = null!;

    /// <summary>The time-out has already opened the main scene.</summary>
    public bool isStartedNextScene;

    public void LoadScene() => Engine.LoadScene(SceneNames.MAIN_ZONE);

    protected override void OnStarted()
    {
        infoText.Value = LoadingTexts.For(Engine.Services.Language).Notice;
        StopAllSequences();
        GooglePlayServiceManager.Instance.Login(OnSignInAnswer);
        StartSequence(TimeOutLoad());
    }

    private IEnumerator<Wait> TimeOutLoad()
    {
        while (true)
        {
            yield return Wait.ForSeconds(TIME_OUT_SECONDS);
            isStartedNextScene = true;
            LoadScene();
        }
    }

    private IEnumerator<Wait> LoadAfterSignIn()
    {
        yield return Wait.ForSeconds(AFTER_SIGN_IN_SECONDS);
        LoadScene();
    }

    /// <summary>May come after the scene is gone: the progress is refreshed all the same.</summary>
    private void OnSignInAnswer(bool success)
    {
        var root = GameController.GetInstance();
        if (!success)
        {
            root.Services.Log.Info(LOGIN_FAIL);
        }

        root.stageHandler.SetStageObject();
        if (!isStartedNextScene && IsActiveAndEnabled)
        {
            StartSequence(LoadAfterSignIn());
        }
    }
}
