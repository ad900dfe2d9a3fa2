using Jellyfall.Assets;
using Jellyfall.Scenes.Kit;
using Jellyfall.Services.Adverts;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Adverts;

/// <summary>
/// The free-item advert button with its countdown, and the result popup it opens, on a layer of its own above
/// the scene so nothing the scene adds later covers it.
/// </summary>
public static class RewardAdBuilder
{
    public const string BUTTON_NAME = "RewardAd";
    public const string POPUP_LAYER = "AdResultLayer";

    private const int POPUP_SORT_ORDER = 50;

    public static RewardAd Build(GameEngine engine, SceneObject parent, Vector2 at)
    {
        var layer = SceneObject.CreateCanvas(POPUP_LAYER, POPUP_SORT_ORDER);
        var popup = AdResultPopupBuilder.Build(layer, AdvertLabels.For(engine.Services.Language));
        engine.AddRoot(layer);

        var o = Ui.Node(parent, BUTTON_NAME, at);
        o.Add(new Picture { Sprite = SpriteNames.ADVERT_BUTTON, Size = new Vector2(260, 110), RaycastTarget = true });
        var time = Ui.Label(o, "Time", RewardAd.FREE_ITEM, new Vector2(38, -2), 28, new Vector2(160, 90), Palette.Light, Palette.Outline);
        var button = o.Add(new Button());
        var reward = o.Add(new RewardAd { butn = button, timeText = time, reslutPopUp = popup.Object });
        button.OnPress(reward.LoadAd);
        return reward;
    }
}
