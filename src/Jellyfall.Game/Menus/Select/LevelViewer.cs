namespace Jellyfall.Menus.Select;

/// <summary>
/// One level tile. Its child "Image" is the tile picture, whose first child (the level number) shows only when
/// the level is unlocked; its child "StarZone" holds the three stars.
/// </summary>
public sealed class LevelViewer : Component
{
    public const string IMAGE = "Image";
    public const string STAR_ZONE = "StarZone";
    public const int STARS = 3;

    public string unlockSprite = null!;
    public string lockSprite = null!;
    public string enableStar = null!;
    public string disableStar = null!;

    public void SetLevelStatus(bool enabled, int starCount)
    {
        var image = _child(IMAGE);
        var starZone = _child(STAR_ZONE);
        starZone.SetActive(enabled);
        image.Children[0].SetActive(enabled);
        image.RequireComponent<Picture>().Sprite = enabled ? unlockSprite : lockSprite;
        if (!enabled)
        {
            return;
        }

        for (var k = 0; k < STARS; k++)
        {
            starZone.Children[k].RequireComponent<Picture>().Sprite = k < starCount ? enableStar : disableStar;
        }
    }

    private SceneObject _child(string name) =>
        Object.Child(name) ?? throw new InvalidOperationException($"Tile '{Object.Path}' has no '{name}' child.");
}
