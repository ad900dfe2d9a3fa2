using System.Numerics;
using Jellyfall.Assets;
using Jellyfall.Platform;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>
/// The house video: a full-screen layer above everything with the advert label, a breathing stage emblem and
/// its line, the game's items, the seconds left and a close button. Kept across scene loads until it ends.
/// </summary>
internal static class HouseVideoOverlayBuilder
{
    public const string NAME = "HouseAdvert";

    private const int SORT_ORDER = 1000;

    public static HouseVideoPlayer Build(GameEngine engine, HouseAdvertTexts texts, Action<bool> ended)
    {
        var layer = SceneObject.CreateCanvas(NAME, SORT_ORDER);
        var screen = Ui.Node(layer, "Screen", CoordinateSpace.CanvasSize / 2);
        screen.Add(new Picture { Color = Color.FromHex("#3B2358"), Size = CoordinateSpace.CanvasSize, RaycastTarget = true });
        Ui.Image(screen, "Logo", SpriteNames.LOGO, new Vector2(0, -400), new Vector2(440, 179));

        var badge = Ui.Image(screen, "Badge", null, new Vector2(-300, -590), new Vector2(90, 48));
        badge.Color = Palette.Gold;
        Ui.Label(badge.Object, "Label", texts.Label, Vector2.Zero, 30, new Vector2(90, 48), Palette.Ink);

        var emblem = Ui.Image(screen, "Emblem", HouseSlides.StageEmblems[0], new Vector2(0, -110), new Vector2(300));
        Ui.Pulse(emblem.Object, 1f, 1.08f);
        var line = Ui.Label(screen, "Line", "", new Vector2(0, 120), 36, new Vector2(640, 100), Palette.Light, Palette.Outline);
        for (var i = 0; i < HouseSlides.Items.Count; i++)
        {
            var item = Ui.Image(screen, "Item" + i, HouseSlides.Items[i], new Vector2((i - 1) * 160, 280), new Vector2(120));
            Ui.Pulse(item.Object, 0.8f + i * 0.15f, 1.12f);
        }

        var countdown = Ui.Label(screen, "Countdown", "", new Vector2(0, 450), 44, new Vector2(500, 70), Palette.Gold, Palette.Outline);
        var player = layer.Add(new HouseVideoPlayer
        {
            countdown = countdown,
            emblem = emblem,
            line = line,
            rewardIn = texts.RewardIn,
            lines = texts.StageLines,
            ended = ended,
        });
        var close = Ui.RoundButton(screen, "Close", ButtonIcon.Close, new Vector2(290, -580), ButtonColor.Grey, player.CloseEarly, 84).Object;
        // Enter must not end the video early; it is only kept from the scene beneath.
        Ui.Keys(screen, main: null, back: close);
        Ui.Label(screen, "Skip", texts.Skip, new Vector2(170, -520), 22, new Vector2(320, 36), Palette.Light);

        engine.AddRoot(layer);
        engine.KeepAcrossLoads(layer);
        return player;
    }
}
