/*
 * Draws each icon at fixed coordinates, so scaling is up to the caller's canvas. The main masses
 * go through Candy.Body for shared shading, and details such as sockets, teeth and sear marks are
 * painted on top with plain inks. Where a mass is made of several pieces, they are first merged
 * with a union, so that the rim follows the outer silhouette and does not cross the joints.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The three item icons (skull, snow, meat), each drawn in a 100 x 100 box.</summary>
internal static class ItemArt
{
    public static void Skull(SKCanvas canvas)
    {
        var bone = Tone.Hex("#F3EDE2");
        using var head = Shapes.Circle(50, 44, 36);
        using var jaw = Shapes.RoundRect(new SKRect(30, 58, 70, 88), 11);
        using var skull = head.Op(jaw, SKPathOp.Union);
        Candy.Body(canvas, skull, bone, 3.5f);

        var socket = Tone.Hex("#4A3358");
        using var ink = Ink.Fill(socket);
        canvas.DrawOval(36, 48, 10, 11, ink);
        canvas.DrawOval(64, 48, 10, 11, ink);
        using (var nose = Shapes.RoundedPolygon([new(50, 58), new(55, 67), new(45, 67)], 2.5f))
        {
            canvas.DrawPath(nose, ink);
        }

        using (var glint = Ink.Fill(SKColors.White))
        {
            canvas.DrawCircle(33, 45, 3.2f, glint);
            canvas.DrawCircle(61, 45, 3.2f, glint);
        }

        using var teeth = Ink.Stroke(Tone.Dark(bone, 0.45f), 2.6f);
        foreach (var x in new[] { 42f, 50f, 58f })
        {
            canvas.DrawLine(x, 75, x, 84, teeth);
        }
    }

    public static void Snow(SKCanvas canvas)
    {
        using var flake = new SKPath();
        for (var arm = 0; arm < 6; arm++)
        {
            var a = arm * MathF.PI / 3;
            // Polar point about the centre, with angle 0 pointing up and growing clockwise. It
            // captures a, so it is valid for the current arm only.
            SKPoint At(float r, float turn) => new(50 + (r * MathF.Sin(a + turn)), 50 - (r * MathF.Cos(a + turn)));
            flake.MoveTo(50, 50);
            flake.LineTo(At(40, 0));
            // Each pair gives a distance along the arm and a sideways reach.
            foreach (var (along, twig) in new[] { (22f, 13f), (32f, 9f) })
            {
                var root = At(along, 0);
                // Turns the sideways offset into polar form for At. For (22, 13) the reach is
                // about 25.6 and the angle about 30.6 degrees, which lands exactly 13 beside the
                // point 22 along the arm, so the two twigs form one straight crossbar.
                // Neighbouring arms are 60 degrees apart and 22 * tan 30 is about 12.7, so the
                // inner bars just meet and close a hexagon.
                var tipAngle = MathF.Atan2(twig, along);
                var reach = MathF.Sqrt((along * along) + (twig * twig));
                flake.MoveTo(At(reach, -tipAngle));
                flake.LineTo(root);
                flake.LineTo(At(reach, tipAngle));
            }
        }

        // The same path stroked at 13 and then at 7 leaves a blue edge 3 wide. Arms reach 40 + 6.5
        // from the centre, which keeps them inside the box.
        using (var shade = Ink.Stroke(Tone.Hex("#2F79C9"), 13))
        {
            canvas.DrawPath(flake, shade);
        }

        using (var ice = Ink.Stroke(SKColors.White, 7))
        {
            ice.Shader = SKShader.CreateRadialGradient(new SKPoint(42, 40), 52, [SKColors.White, Tone.Hex("#BDEBFF"), Tone.Hex("#7CC8FF")], SKShaderTileMode.Clamp);
            canvas.DrawPath(flake, ice);
        }

        using var core = Shapes.Circle(50, 50, 9);
        Candy.Body(canvas, core, Tone.Hex("#9ADAFF"), 2.5f, shadow: false);
    }

    public static void Meat(SKCanvas canvas)
    {
        canvas.Save();
        // Tilts the whole icon with its right end up; shading and shadow are worked out in the
        // tilted space and turn with it.
        canvas.RotateDegrees(-30, 50, 50);
        var boneColor = Tone.Hex("#FBF6EC");
        foreach (var x in new[] { 10f, 90f })
        {
            // Bone knobs poking out of both ends.
            var dir = x < 50 ? -1f : 1f;
            using var knob = Shapes.Circle(x, 44, 7.5f);
            using var knob2 = Shapes.Circle(x, 56, 7.5f);
            // The shaft runs 16 inwards from the knobs, from 10 to 26 on the left and 74 to 90 on
            // the right. Min and Max keep the rectangle's left edge below its right one. The meat,
            // drawn later over 18 to 82, hides the inner ends.
            using var shaft = Shapes.RoundRect(new SKRect(MathF.Min(x, x - (dir * 16)), 45, MathF.Max(x, x - (dir * 16)), 55), 3);
            using var joined = knob.Op(knob2, SKPathOp.Union);
            using var end = joined.Op(shaft, SKPathOp.Union);
            Candy.Body(canvas, end, boneColor, 2.8f, shadow: false);
        }

        using var meat = new SKPath();
        meat.AddOval(new SKRect(18, 24, 82, 78));
        Candy.Body(canvas, meat, Tone.Hex("#D2693C"), 3.2f);
        using var seared = Ink.Stroke(Tone.Fade(Tone.Hex("#8E3A1C"), 0.55f), 3);
        canvas.DrawArc(new SKRect(30, 38, 60, 68), 110, 80, false, seared);
        canvas.DrawArc(new SKRect(46, 34, 72, 64), 20, 70, false, seared);
        canvas.Restore();
    }
}
