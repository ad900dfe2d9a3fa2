using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>A loaded picture: its texture and the pixel rectangle in it (a whole background or an atlas region).</summary>
internal readonly record struct SpriteImage(Texture2D Texture, Rectangle Source);
