using Jellyfall.Core;

namespace Jellyfall.Menus.Select;

/// <summary>Fills the fifteen tiles from the chosen kind's progress: unlocked levels with their best stars, the rest locked.</summary>
public sealed class LevelChecker : Component
{
    public string lockImage = null!;
    public string opendImage = null!;
    public string enableStar = null!;
    public string disableStar = null!;

    /// <summary>The tiles in level order: tile i shows level i + 1.</summary>
    public LevelViewer[] levelViewerList = [];

    /// <summary>How many levels of the kind are unlocked.</summary>
    public int _currentLevel;

    /// <summary>The kind's stars per level, -1 while locked; null for a kind that has no levels.</summary>
    public int[]? levels;

    public void Reconstruction()
    {
        var kind = LevelChoice.Kind() ?? "";
        var stages = GameController.GetInstance().stageHandler;
        _currentLevel = stages.GetCurrentLevel(kind);
        levels = stages.stageobject.GetLevelList(kind);
        for (var i = 0; i < levelViewerList.Length; i++)
        {
            var tile = levelViewerList[i];
            tile.lockSprite = lockImage;
            tile.unlockSprite = opendImage;
            tile.enableStar = enableStar;
            tile.disableStar = disableStar;
            if (i < _currentLevel)
            {
                tile.SetLevelStatus(true, levels![i]);
            }
            else
            {
                tile.SetLevelStatus(false, 0);
            }
        }
    }

    protected override void OnStarted() => Reconstruction();
}
