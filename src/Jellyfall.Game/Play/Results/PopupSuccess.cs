using Jellyfall.Core;
using Jellyfall.Services;
using Jellyfall.Sound;

namespace Jellyfall.Play.Results;

/// <summary>The success popup: on showing, plays the win sound and shows the stars and the rating word.</summary>
public sealed class PopupSuccess : Component
{
    public const string LEVEL_END_EVENT_TEXT = "LevelEndEventText";

    public SceneObject nextButton = null!;
    public SceneObject[] star = null!;

    /// <summary>Carries the rating word's text, drawn with an outline.</summary>
    public SceneObject resultText = null!;

    public Animator textAnimator = null!;

    /// <summary>Stars won; set by the loop just before the popup is shown.</summary>
    public int starCount;

    protected override void OnEnabled()
    {
        var root = GameController.GetInstance();
        root.GetSoundController()?.PlayGameResult(true);
        for (var i = 0; i < star.Length; i++)
        {
            star[i].SetActive(i < starCount);
        }

        _showRating();
        GooglePlayServiceManager.Instance.Achievement(LevelChoice.Kind() ?? "", LevelChoice.Level());
        nextButton.SetActive(LevelChoice.Level() < StageObject.LEVEL_COUNT);
        textAnimator.Play(LEVEL_END_EVENT_TEXT);
    }

    private void _showRating()
    {
        var (outline, colour, word) = starCount switch
        {
            3 => ("#0611FF", "#4C72DD", "Perfect"),
            2 => ("#80CFE5", "#0B7CFF", "Great"),
            1 => ("#E58280", "#FF1E0B", "Good"),
            _ => (null, null, null),
        };
        if (word is null)
        {
            return;
        }

        var text = resultText.RequireComponent<Text>();
        text.OutlineColor = ColorUtils.hexToColor(outline!);
        text.Color = ColorUtils.hexToColor(colour!);
        text.Value = word;
    }
}
