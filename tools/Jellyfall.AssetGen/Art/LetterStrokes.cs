using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// Centre lines of the letters of the word mark, on a grid where the x-height is 40..100 and the cap height
/// 0..100. Stroked with round caps they give a plump, font-free lettering that renders the same everywhere.
/// </summary>
internal static class LetterStrokes
{
    public static (SKPath Path, float Advance) Letter(char letter)
    {
        var p = new SKPath();
        switch (letter)
        {
            case 'J':
                p.MoveTo(58, 4);
                p.LineTo(58, 68);
                p.CubicTo(58, 104, 10, 106, 6, 76);
                return (p, 66);
            case 'e':
                p.MoveTo(10, 72);
                p.LineTo(60, 72);
                p.ArcTo(new SKRect(8, 42, 62, 102), 0, -310, false);
                return (p, 72);
            case 'l':
                p.MoveTo(6, 2);
                p.LineTo(6, 100);
                return (p, 34);
            case 'y':
                p.MoveTo(4, 44);
                p.LineTo(30, 96);
                p.MoveTo(58, 44);
                p.LineTo(26, 122);
                return (p, 66);
            case 'f':
                p.MoveTo(50, 8);
                p.CubicTo(30, -2, 20, 8, 20, 30);
                p.LineTo(20, 100);
                p.MoveTo(4, 50);
                p.LineTo(42, 50);
                return (p, 56);
            case 'a':
                p.AddOval(new SKRect(6, 44, 56, 100));
                p.MoveTo(58, 44);
                p.LineTo(58, 100);
                return (p, 72);
            default:
                throw new ArgumentOutOfRangeException(nameof(letter), letter, "no stroke drawing for this letter");
        }
    }
}
