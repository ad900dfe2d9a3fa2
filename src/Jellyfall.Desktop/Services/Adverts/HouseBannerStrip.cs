using System.Numerics;
using Jellyfall.Assets;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>The picture of the house banner, 720 x 110 units: the banner art, one stage kind's emblem and line, and the advert label.</summary>
internal sealed class HouseBannerStrip
{
    public const float WIDTH = 720;
    public const float HEIGHT = 110;

    private readonly HouseAdvertTexts _texts;
    private readonly Picture _emblem;
    private readonly Text _line;
    private int _slide;

    public HouseBannerStrip(HouseAdvertTexts texts)
    {
        _texts = texts;
        Root = SceneObject.CreateCanvas("HouseBanner");
        Ui.Image(Root, "Art", SpriteNames.HOUSE_BANNER, new Vector2(WIDTH / 2, HEIGHT / 2), new Vector2(WIDTH, HEIGHT));
        _emblem = Ui.Image(Root, "Emblem", HouseSlides.StageEmblems[0], new Vector2(52, 60), new Vector2(84));
        _line = Ui.Label(Root, "Line", texts.StageLines[0], new Vector2(410, 62), 27, new Vector2(370, 90), Palette.Light, Palette.Outline);
        var badge = Ui.Image(Root, "Badge", null, new Vector2(606, 15), new Vector2(48, 26));
        badge.Color = Palette.Ink.WithAlpha(0.85f);
        Ui.Label(badge.Object, "Label", texts.Label, Vector2.Zero, 17, new Vector2(48, 26), Palette.Light);
    }

    /// <summary>A tree of its own, never part of a scene: the window draws it into the banner strip.</summary>
    public SceneObject Root { get; }

    public void Next()
    {
        _slide = (_slide + 1) % HouseSlides.StageEmblems.Count;
        _emblem.Sprite = HouseSlides.StageEmblems[_slide];
        _line.Value = _texts.StageLines[_slide];
    }
}
