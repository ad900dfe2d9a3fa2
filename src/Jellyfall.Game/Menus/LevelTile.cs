using Jellyfall.Assets;
using Jellyfall.Core;

namespace Jellyfall.Menus;

/// <summary>One level of the level grid: open with its best stars, or drawn locked.</summary>
public sealed class LevelTile : Component
{
    public Picture face = null!;
    public Text number = null!;

    /// <summary>The three stars under the tile, left to right.</summary>
    public Picture[] stars = [];

    public bool IsLocked { get; private set; }

    /// <param name="progress">The level's entry of the stage progress: its best stars, or <see cref="StageObject.LOCKED"/>.</param>
    public void Show(int progress)
    {
        IsLocked = progress == StageObject.LOCKED;
        face.Sprite = IsLocked ? SpriteNames.LEVEL_TILE_LOCKED : SpriteNames.LEVEL_TILE_OPEN;

        // The locked face carries its own padlock; a number over it would be unreadable.
        number.Object.SetActive(!IsLocked);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Object.SetActive(!IsLocked);
            stars[i].Sprite = i < progress ? SpriteNames.STAR_SMALL_WON : SpriteNames.STAR_SMALL_EMPTY;
        }
    }
}
