using Jellyfall.Core;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The account-changed dialog: this device is bound to another account than the one signed in. Yes wipes the
/// device data and restarts, so the signed-in account binds afresh; No signs out and restarts.
/// </summary>
public sealed class CloudDeffrentResource : Component
{
    public Text cloudData = null!;
    public Text yes = null!;
    public Text no = null!;

    public void Yes()
    {
        GameController.GetInstance().DeleteAllData();
        Engine.LoadScene(SceneNames.COMPANY_LOGO);
    }

    public void No()
    {
        GooglePlayServiceManager.Instance.Logout();
        Engine.LoadScene(SceneNames.COMPANY_LOGO);
    }

    protected override void OnStarted()
    {
        var texts = CloudDialogTexts.For(Engine.Services.Language);
        cloudData.Value = texts.AccountChanged;
        yes.Value = texts.Yes;
        no.Value = texts.No;
    }
}
