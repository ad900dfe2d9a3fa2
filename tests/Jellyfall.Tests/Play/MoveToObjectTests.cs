/*
 * Flies a single shot at a target in a headless scene and checks its path, its removal and whether
 * touches may fire again. The constructor takes the field's one shot, Scene builds target and shot
 * around that same PlayBlocks, and the tests then step the host by hand. xUnit makes a new
 * instance for each test case, so the held shot and the scene objects are not shared.
 */
using System.Numerics;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.Loop;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Play;

public class MoveToObjectTests
{
    private readonly PlayBlocks _loop = new();
    private SceneObject _target = null!;
    private MoveToObject _mover = null!;

    // The shot under test is the one in flight.
    public MoveToObjectTests() => _loop.Field.TryFire();

    /// <summary>
    /// Fills _target and _mover, so it has to run before a test reads either.
    /// </summary>
    private HeadlessHost Scene(float imageDeactiveTerm = -1f, float destroyTerm = -1f)
    {
        return TestScenes.Host(engine =>
        {
            _target = engine.AddRoot(new SceneObject("Target") { LocalPosition = new Vector2(2f, 4f) });
            var shot = new SceneObject("Shot", Bomb.TAG);
            _mover = shot.Add(new MoveToObject
            {
                targetObject = _target,
                speed = 4f,
                imageDeactiveTerm = imageDeactiveTerm,
                destroyTerm = destroyTerm,
                image = shot.Add(new Picture()),
                playBlocks = _loop,
            });
            engine.AddRoot(shot);
        });
    }

    [Fact]
    public void Closes_a_growing_share_of_the_distance_and_sits_on_the_target_after_its_steps()
    {
        var host = Scene();

        host.Step(1, 0.02f);
        // The first step covers a quarter of the way to (2, 4): 2 / 4 = 0.5 and 4 / 4 = 1.
        Assert.Equal(new Vector2(0.5f, 1f), _mover.Object.WorldPosition);

        host.Step(3, 0.02f);
        Assert.Equal(1f, _mover.counter);
        Assert.Equal(_target.WorldPosition, _mover.Object.WorldPosition);

        // Moving the target after arrival shows that the shot no longer follows it.
        _target.LocalPosition = new Vector2(-1f, 0f);
        host.Step(1, 0.02f);
        Assert.Equal(new Vector2(2f, 4f), _mover.Object.WorldPosition);
    }

    [Fact]
    public void After_arrival_hides_its_picture_then_removes_itself_after_the_delays()
    {
        var host = Scene(imageDeactiveTerm: 0.1f, destroyTerm: 0.1f);
        host.Step(4, 0.02f);

        // Ten steps of 0.02 make 0.2 seconds, past the 0.1 hide delay. The object still exists, so
        // the removal delay runs from the hiding, not from the arrival.
        host.Step(10, 0.02f);
        Assert.False(_mover.image.Enabled);
        Assert.False(_mover.Object.IsDestroyed);

        host.Step(10, 0.02f);
        Assert.True(_mover.Object.IsDestroyed);
        // A shot that arrived does not free touches itself, unlike one that lost its target.
        Assert.False(_loop.Field.enableTouchBlock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_whose_target_is_gone_or_hidden_removes_itself_and_frees_touches(bool removed)
    {
        var host = Scene();
        if (removed)
        {
            _target.Destroy();
        }
        else
        {
            _target.SetActive(false);
        }

        host.Step(2, 0.02f);

        Assert.True(_mover.Object.IsDestroyed);
        Assert.True(_loop.Field.enableTouchBlock);
    }
}
