using Jellyfall.Assets;
using Jellyfall.Scenes.Kit;
using Jellyfall.Services.Adverts;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Adverts;

/// <summary>
/// The advert result popup: a dimmed cover with a panel holding the title, the message, one picture (the
/// failure, the stars with their count, or an item) and the claim or close button. Hidden at first.
/// </summary>
public static class AdResultPopupBuilder
{
    public const string NAME = "AdResult";

    private static readonly Vector2 PictureAt = new(0, -20);

    public static AdResultPopup Build(SceneObject parent, AdvertLabels labels)
    {
        var popup = Ui.Popup(parent, NAME, new Vector2(560, 640));
        var panel = popup.Children.Single(c => c.Name == "Panel");
        var ribbon = Ui.Image(panel, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -300), new Vector2(360, 96));
        var result = popup.Add(new AdResultPopup
        {
            title = Ui.Label(ribbon.Object, "Title", "", new Vector2(0, -8), 42, new Vector2(300, 60), Palette.Light, Palette.Outline),
            info = Ui.Label(panel, "Info", "", new Vector2(0, -190), 34, new Vector2(480, 70)),
            failObject = Ui.Image(panel, "Fail", SpriteNames.GIFT_BOX, PictureAt, new Vector2(200)).Object,
            starObject = Ui.Image(panel, "Star", SpriteNames.STAR_WON, PictureAt + new Vector2(-60, 0), new Vector2(170)).Object,
            skullObject = Ui.Image(panel, "Skull", SpriteNames.ITEM_SKULL, PictureAt, new Vector2(190)).Object,
            snowObject = Ui.Image(panel, "Snow", SpriteNames.ITEM_SNOW, PictureAt, new Vector2(190)).Object,
            meatObject = Ui.Image(panel, "Meat", SpriteNames.ITEM_MEAT, PictureAt, new Vector2(190)).Object,
            giftInfo = labels.GiftInfo,
        });
        result.failObject.RequireComponent<Picture>().Color = Color.FromHex("#9A94A6").WithAlpha(0.7f);
        result.starText = Ui.Label(result.starObject, "Count", "", new Vector2(150, 0), 80, new Vector2(120, 100), Palette.Gold, Palette.Outline);
        result.claimObject = Ui.WideButton(panel, "Claim", labels.Claim, new Vector2(0, 200), ButtonColor.Green, result.Claim, 280).Object;
        result.closeObject = Ui.WideButton(panel, "Close", labels.Close, new Vector2(0, 200), ButtonColor.Pink, () => popup.SetActive(false), 280).Object;

        // One of the two stands in the button's place: either key takes the gift, or closes after a failure.
        popup.Add(new PopupKeys { Main = [result.claimObject, result.closeObject], Back = [result.claimObject, result.closeObject] });
        return result;
    }
}
