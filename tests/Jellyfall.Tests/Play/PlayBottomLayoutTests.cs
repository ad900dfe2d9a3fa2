/*
 * Measures the lower part of the play screen and checks that its parts stay on the screen and
 * clear of each other. The test opens level 3 in a given language, uses a pad if the row asks for
 * one, collects a LayoutBox for each answer box, item button, veil and the hint, and compares them
 * pair by pair. Failures name both parts and their boxes.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Tests.Scenes;

namespace Jellyfall.Tests.Play;

/// <summary>The bottom of the play screen: answer boxes, item buttons and the keys hint each have their own room.</summary>
public class PlayBottomLayoutTests
{
    /// <summary>
    /// The hint's wording depends on both language and device, so its width does too.
    /// </summary>
    public static readonly TheoryData<DeviceLanguage, InputDevice> Languages = new()
    {
        { DeviceLanguage.English, InputDevice.Keyboard },
        { DeviceLanguage.Korean, InputDevice.Keyboard },
        { DeviceLanguage.English, InputDevice.XboxPad },
        { DeviceLanguage.Korean, InputDevice.XboxPad },
        { DeviceLanguage.English, InputDevice.PlayStationPad },
        { DeviceLanguage.Korean, InputDevice.PlayStationPad },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_keys_hint_boxes_and_item_buttons_overlap_nothing_and_stay_on_the_screen(DeviceLanguage language, InputDevice device)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, language: language);
        session.Start();
        var host = session.Host;
        if (device != InputDevice.Keyboard)
        {
            // Y is bound to nothing in play: it only tells the game a pad is in use.
            host.Engine.Input.PadPressed(PadButton.Y, device);
            // Lets the hint change to its pad wording before it is measured.
            host.Step(2);
        }

        var hint = host.Get<Text>(PlaySession.ROOT + "/KeyHint");
        // A hidden hint would make the measurements below say nothing about what a player sees.
        Assert.True(hint.Object.ActiveInHierarchy);

        var parts = new List<(string Path, LayoutBox Box)>();
        foreach (var part in session.Boxes.Select(b => b.Object).Append(session.Items.redCube.Object).Append(session.Items.greenCube.Object).Append(session.Items.blinder))
        {
            parts.Add((part.Path, LayoutBox.Of(part.RequireComponent<Picture>())));
        }

        // The hint is measured by its lines of text, the other parts by their pictures.
        parts.Add((hint.Object.Path, LayoutBox.OfLines(hint)));
        var screen = new LayoutBox(0, 0, CoordinateSpace.CanvasSize.X, CoordinateSpace.CanvasSize.Y);

        foreach (var (path, box) in parts)
        {
            Assert.True(box.Inside(screen), $"{path} {box} leaves the screen");
        }

        var blinder = session.Items.blinder.Path;
        // The path order keeps one of the two orders of a pair and drops a part compared with
        // itself: of (A, B), (B, A) and (A, A) only the first stays. This relies on the parts
        // having different paths.
        var overlaps = from a in parts
                       from b in parts
                       where string.CompareOrdinal(a.Path, b.Path) < 0 && a.Box.Overlaps(b.Box)
                       // The dark veil lies over the item buttons on purpose.
                       where !IsVeilOverItem(a.Path, b.Path, blinder)
                       select $"{a.Path} {a.Box} overlaps {b.Path} {b.Box}";
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// Checks both ways round, because the path order above decides which of the two is the veil.
    /// </summary>
    private static bool IsVeilOverItem(string a, string b, string veil) =>
        (a == veil && b.Contains("Cube", StringComparison.Ordinal)) || (b == veil && a.Contains("Cube", StringComparison.Ordinal));
}
