using Jellyfall.Core;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// The carousel's lock overlays and enter actions. It reads the player's progress once when the carousel
/// starts (and again when told, after an unlock): an open kind loses its overlay, a locked kind's enter
/// control opens the lock pop-up instead of the kind.
/// </summary>
public sealed class StageChecker : Component
{
    public SceneObject ChangeLock = null!;
    public SceneObject Blind1Lock = null!;
    public SceneObject MixedLock = null!;
    public SceneObject UnlimitLock = null!;
    public SceneObject LockPopupObject = null!;

    /// <summary>The progress lines of the panels, redrawn with the overlays.</summary>
    public PanelProgress[] progressViews = [];

    public StageObject stageObject = null!;

    /// <summary>Reads the progress and hides the overlays of the kinds that are open; overlays are never shown here.</summary>
    public void SetStage()
    {
        stageObject = GameController.GetInstance().stageHandler.GetStageObject();
        HideWhenOpen(ContractsTables.STAGE_KIND_CHANGE, ChangeLock);
        HideWhenOpen(ContractsTables.STAGE_KIND_BLIND1, Blind1Lock);
        HideWhenOpen(ContractsTables.STAGE_KIND_MIXED, MixedLock);
        HideWhenOpen(ContractsTables.STAGE_KIND_UNLIMINT, UnlimitLock);
        foreach (var view in progressViews)
        {
            view.Show(stageObject);
        }
    }

    public void EnterBasic() => Open(ContractsTables.STAGE_KIND_BASIC, SceneNames.SELECT_DETAIL_STAGE);

    public void EnterChange() => EnterIfOpen(ContractsTables.STAGE_KIND_CHANGE, SceneNames.SELECT_DETAIL_STAGE);

    public void EnterBlind1() => EnterIfOpen(ContractsTables.STAGE_KIND_BLIND1, SceneNames.SELECT_DETAIL_STAGE);

    public void EnterMixed() => EnterIfOpen(ContractsTables.STAGE_KIND_MIXED, SceneNames.SELECT_DETAIL_STAGE);

    /// <summary>Unlimited has no level selection: it opens the play scene, which sets its own level.</summary>
    public void EnterUnlimit() => EnterIfOpen(ContractsTables.STAGE_KIND_UNLIMINT, SceneNames.PLAY_ZONE);

    protected override void OnStarted() => SetStage();

    private void HideWhenOpen(string kind, SceneObject overlay)
    {
        if (stageObject.GetMaxLevel(kind) > 0)
        {
            overlay.SetActive(false);
        }
    }

    private void EnterIfOpen(string kind, string scene)
    {
        if (stageObject.GetMaxLevel(kind) <= 0)
        {
            LockPopupObject.RequireComponent<LockAlert>().lockClass = kind;
            LockPopupObject.SetActive(true);
            return;
        }

        Open(kind, scene);
    }

    private void Open(string kind, string scene)
    {
        LevelChoice.SetKind(kind);
        Engine.LoadScene(scene);
    }
}
