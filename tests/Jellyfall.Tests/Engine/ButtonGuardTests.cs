/*
 * Shows a popup button in a headless host and counts the presses that get through its guard time.
 * The popup starts hidden, so SetActive(true) in a test is the moment the guard counts from.
 * Presses come by pointer at the popup's centre or by a direct call.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Tests.Engine;

public sealed class ButtonGuardTests
{
    private static readonly Vector2 Centre = new(360, 640);

    private static (HeadlessHost Host, SceneObject Popup, List<string> Presses) Scene(float guardSeconds)
    {
        var presses = new List<string>();
        SceneObject popup = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            popup = canvas.AddChild(new SceneObject("Popup") { LocalPosition = Centre });
            popup.Add(new Picture { Size = new Vector2(200, 200) });
            popup.Add(new Button { IgnorePressesAfterShownSeconds = guardSeconds }).OnPress(() => presses.Add("popup"));
            popup.SetActive(false);
            engine.AddRoot(canvas);
        });
        return (host, popup, presses);
    }

    /// <summary>
    /// With a guard of 0.25 s, taps after 0.1 s and 0.2 s are dropped and one after 0.3 s counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)] // no guard: pressed at once
    [InlineData(0.25f, 0.1f, 0)]
    [InlineData(0.25f, 0.2f, 0)]
    [InlineData(0.25f, 0.3f, 1)]
    public void A_guarded_button_ignores_presses_for_a_moment_after_it_is_shown(float guard, float wait, int expected)
    {
        var (host, popup, presses) = Scene(guard);
        popup.SetActive(true);
        host.RunFor(wait);
        host.Tap(Centre);
        Assert.Equal(expected, presses.Count);
    }

    [Fact]
    public void The_moment_is_counted_in_real_time_while_the_game_is_paused()
    {
        var (host, popup, presses) = Scene(0.25f);
        // Game time stands still at scale 0, so a guard counted in it would never run out.
        host.Engine.Clock.TimeScale = 0;
        popup.SetActive(true);
        host.RunFor(0.3f);
        host.Tap(Centre);
        Assert.Single(presses);
    }

    [Fact]
    public void Showing_the_button_again_starts_the_moment_again_and_a_guarded_press_is_not_drawn_held()
    {
        var (host, popup, presses) = Scene(0.25f);
        popup.SetActive(true);
        // This uses up the first guard, so the later refusal can come only from the second
        // showing.
        host.RunFor(1f);
        popup.SetActive(false);
        host.Step();
        popup.SetActive(true);
        host.Press(Centre);

        Assert.False(popup.RequireComponent<Button>().IsHeld);
        host.Release(Centre);
        // Calling Press directly skips the pointer, and the guard must hold there too.
        popup.RequireComponent<Button>().Press();
        Assert.Empty(presses);
    }
}
