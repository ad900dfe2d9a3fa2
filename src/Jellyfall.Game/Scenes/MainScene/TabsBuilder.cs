/*
 * Builds the two tab buttons and links each to the page it shows and the page it hides. The press
 * handlers swap the pages, while the TapMenuSelector on the group holds the tabs and the sprites
 * for their selected and deselected looks. Build also sets the starting state, with the stages tab
 * selected.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>The two tabs under the notice board: the stage carousel and the store, each showing its page.</summary>
internal static class TabsBuilder
{
    private static readonly string SELECTED = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Pink);
    /// <summary>
    /// The same wide blue button that Tab creates, so a new tab already has the deselected look.
    /// </summary>
    private static readonly string DESELECTED = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Blue);

    public static TapMenuSelector Build(SceneObject canvas, MainZone zone, SceneObject stagesPage, SceneObject storePage, MainZoneTexts texts)
    {
        var group = Ui.Node(canvas, "Tabs", new Vector2(360, MainLayout.TABS_Y));
        var stages = Tab(group, "Stages", texts.StagesTab, -150, zone, stagesPage, storePage);
        var store = Tab(group, "Store", texts.StoreTab, 150, zone, storePage, stagesPage);
        // Only the selected look and the hidden store page are set here; stagesPage has to arrive
        // active.
        stages.RequireComponent<Picture>().Sprite = SELECTED;
        storePage.SetActive(false);
        return group.Add(new TapMenuSelector { tabs = [stages, store], selectedTabSprite = SELECTED, desectedTabSprite = DESELECTED });
    }

    private static SceneObject Tab(SceneObject group, string name, string label, float x, MainZone zone, SceneObject page, SceneObject other)
    {
        var tab = Ui.WideButton(group, name, label, new Vector2(x, 0), ButtonColor.Blue, () =>
        {
            zone.PlayTouchSound();
            // The other page goes first, so the two are not active together. Pressing the tab of
            // the open page changes nothing.
            other.SetActive(false);
            page.SetActive(true);
        }, 280);
        // Shrinks the 280 wide button to 252, which leaves a gap of 48 between tabs whose centres
        // are 300 apart.
        tab.Object.LocalScale = new Vector2(0.9f);
        return tab.Object;
    }
}
