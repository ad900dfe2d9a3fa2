/*
 * Keeps changes to the level's state within the namespace of PlayBlocks, by inspecting the
 * compiled game and running none of it. One test compares the calls found by CallSites with the
 * writing members of each guarded type; the other two look for public setters and public fields
 * that would let outsiders write without calling such a method.
 */
using System.Reflection;
using Jellyfall.Core;
using Jellyfall.Platform.Scene;
using Jellyfall.Play.Loop;
using Jellyfall.Play.Results;

namespace Jellyfall.Tests.House;

/// <summary>The level's tally and the loop's state change in one place: the loop reports, nothing else writes.</summary>
public class SingleWriterTests
{
    private static readonly Assembly _game = typeof(GameController).Assembly;

    /// <summary>Each guarded type, and the namespace whose types alone may call its writing members.</summary>
    public static TheoryData<Type, string> Guarded => new()
    {
        { typeof(LevelTally), typeof(PlayBlocks).Namespace! },
        { typeof(PlayField), typeof(PlayBlocks).Namespace! },
        { typeof(BlockObjectStructure), typeof(PlayBlocks).Namespace! },
        { typeof(ISpawnField), typeof(PlayBlocks).Namespace! },
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void Only_the_loop_changes_the_tally_and_the_field(Type guarded, string writers)
    {
        var writing = CallSites.Writers(guarded).ToHashSet();

        // The namespace must match exactly, so a caller in a namespace nested below it counts as a
        // stranger. The guarded type may call itself.
        var strangers = CallSites.Of(_game)
            .Where(call => writing.Contains(call.Called) && call.Caller != guarded && call.Caller.Namespace != writers)
            .Select(call => $"{call.Caller.Name} calls {call.Called.Name}")
            .Distinct();

        Assert.Empty(strangers);
    }

    [Theory]
    [InlineData(typeof(PlayBlocks))]
    [InlineData(typeof(PlayField))]
    [InlineData(typeof(LevelTally))]
    [InlineData(typeof(BlockObjectStructure))]
    public void State_is_shown_read_only(Type owner)
    {
        var setters = owner.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.SetMethod is { IsPublic: true })
            .Select(p => p.Name);

        Assert.Empty(setters);
    }

    [Fact]
    public void The_loops_public_fields_are_only_the_scene_references_its_builder_sets()
    {
        var state = typeof(PlayBlocks).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => !_isSceneReference(f.FieldType))
            .Select(f => f.Name);

        Assert.Empty(state);
    }

    /// <summary>
    /// IsSubclassOf is false for the type itself, so a field declared as plain Component, or as an
    /// array of components, is reported as state.
    /// </summary>
    private static bool _isSceneReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(SceneObject[]) || type == typeof(ObjectTemplate) || type.IsSubclassOf(typeof(Component));
}
