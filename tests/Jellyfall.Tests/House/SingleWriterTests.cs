using System.Reflection;
using Jellyfall.Core;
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
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void Only_the_loop_changes_the_tally_and_the_field(Type guarded, string writers)
    {
        var writing = CallSites.Writers(guarded).ToHashSet();

        var strangers = CallSites.Of(_game)
            .Where(call => writing.Contains(call.Called) && call.Caller != guarded && call.Caller.Namespace != writers)
            .Select(call => $"{call.Caller.Name} calls {call.Called.Name}")
            .Distinct();

        Assert.Empty(strangers);
    }

    [Fact]
    public void The_loop_shows_its_state_read_only()
    {
        var setters = typeof(PlayBlocks).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name);

        Assert.Empty(setters);
        Assert.DoesNotContain(typeof(LevelTally).GetMethods(), m => m.IsPublic && m.Name.StartsWith("set_", StringComparison.Ordinal));
    }
}
