using Jellyfall.Assets;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Items;
using Jellyfall.Play.Loop;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The skull and snow buttons below the answer row, their blinder, and the skull's auto-fire.</summary>
public static class ItemBarBuilder
{
    public static ItemZone Build(SceneObject root, TouchZone touchZone, PlayBlocks loop, BoxSelector[] boxes)
    {
        var bar = Ui.Node(root, "ItemZone");
        var skull = ItemButton(bar, "RedCube", SpriteNames.ITEM_SKULL, new Vector2(250, PlayLayout.ITEMS_Y), out var skullIcon);
        var snow = ItemButton(bar, "GreenCube", SpriteNames.ITEM_SNOW, new Vector2(470, PlayLayout.ITEMS_Y), out var snowIcon);
        var blinder = Veil(bar, "Blinder");
        blinder.SetActive(false);
        var tester = bar.Add(new Tester { playblocks = loop.Field, boxSeletor = boxes });
        var zone = bar.Add(new ItemZone
        {
            redCube = skull,
            greenCube = snow,
            touchZone = touchZone,
            playBlocks = loop,
            blinder = blinder,
            autoSelector = tester,
            skullAnimationObject = skullIcon,
            snowAnimationObject = snowIcon,
        });
        skull.OnPress(zone.UseRedCube);
        snow.OnPress(zone.UseGreenCube);
        return zone;
    }

    /// <summary>
    /// A dark rounded veil over both item buttons that also takes their touches: they read as "not now"
    /// while the intro runs or the tutorial holds them back.
    /// </summary>
    public static SceneObject Veil(SceneObject parent, string name)
    {
        var veil = Ui.Image(parent, name, SpriteNames.PANEL_SMALL, new Vector2(360, PlayLayout.ITEMS_Y), new Vector2(420, PlayLayout.ITEM_SIZE + 16), touchable: true);
        veil.SliceBorder = 40;
        veil.Color = Palette.Dim;
        return veil.Object;
    }

    private static Button ItemButton(SceneObject parent, string name, string sprite, Vector2 at, out SceneObject icon)
    {
        var o = Ui.Node(parent, name, at);
        o.Add(new Picture { Sprite = SpriteNames.Button(ButtonShape.Round, ButtonColor.Yellow), Size = new Vector2(PlayLayout.ITEM_SIZE), RaycastTarget = true });
        icon = Ui.Image(o, "Icon", sprite, Vector2.Zero, new Vector2(PlayLayout.ITEM_ICON_SIZE)).Object;
        PlayAnimations.AddItemStates(icon.Add(new Animator()));
        return o.Add(new Button());
    }
}
