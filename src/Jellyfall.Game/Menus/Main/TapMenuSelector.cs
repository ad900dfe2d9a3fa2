namespace Jellyfall.Menus.Main;

/// <summary>
/// A group of tabs: pressing a tab draws it selected and the others not. What each tab shows is bound to
/// its button by the scene.
/// </summary>
public sealed class TapMenuSelector : Component
{
    /// <summary>The tab objects, each with a button and a picture.</summary>
    public List<SceneObject> tabs = [];
    public string selectedTabSprite = null!;
    public string desectedTabSprite = null!;

    public void SelectedTabs(SceneObject tabsObject)
    {
        foreach (var tab in tabs)
        {
            tab.RequireComponent<Picture>().Sprite = tab == tabsObject ? selectedTabSprite : desectedTabSprite;
        }
    }

    protected override void OnStarted()
    {
        foreach (var tab in tabs)
        {
            tab.RequireComponent<Button>().OnPress(() => SelectedTabs(tab));
        }

        Engine.Services.Log.Info("TapMenuSelector Start");
    }
}
