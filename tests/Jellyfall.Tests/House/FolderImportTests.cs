/*
 * Guards the borders between the game's folders by listing the types each game type uses and
 * failing on a forbidden pair. Uses come from two sources that _uses joins: the types named in
 * declarations, gathered by _referenced, and the declaring types of called methods, taken from
 * CallSites. _folder turns both ends of a pair into a folder name, which the test compares with
 * the rows of Never.
 */
using System.Reflection;
using Jellyfall.Core;

namespace Jellyfall.Tests.House;

/// <summary>What the game's folders never use of each other, read from the compiled types (constants are inlined, so their uses escape it).</summary>
public class FolderImportTests
{
    private const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Assembly _game = typeof(GameController).Assembly;

    /// <summary>Each folder, and the folders it never uses.</summary>
    public static TheoryData<string, string[]> Never => new()
    {
        { "Play", ["Menus", "Scenes", "Texts", "Tutorial"] },
        { "Menus", ["Play", "Scenes", "Tutorial"] },
        { "Services", ["Texts", "Menus", "Play", "Scenes", "Tutorial"] },
        { "Rules", ["Play", "Menus", "Services", "Scenes", "Sound", "Texts", "Tutorial"] },
        { "Sound", ["Play", "Menus", "Services", "Scenes", "Rules", "Texts", "Tutorial"] },
        { "Texts", ["Core", "Play", "Menus", "Scenes", "Rules", "Sound", "Tutorial"] },
        { "Tutorial", ["Menus", "Scenes", "Texts"] },
        { "Core", ["Menus", "Scenes", "Texts", "Tutorial", "Rules"] },
    };

    [Theory]
    [MemberData(nameof(Never))]
    public void A_folder_never_uses_what_it_must_not_touch(string folder, string[] forbidden)
    {
        // Types outside the game have the folder "", which no row forbids, so framework types drop
        // out here.
        var uses = _uses().Where(use => _folder(use.From) == folder && forbidden.Contains(_folder(use.To)))
            .Select(use => $"{use.From.Name} uses {use.To.FullName}")
            .Distinct();

        Assert.Empty(uses);
    }

    private static IEnumerable<(Type From, Type To)> _uses()
    {
        foreach (var type in _game.GetTypes())
        {
            foreach (var used in _referenced(type))
            {
                yield return (type, used);
            }
        }

        foreach (var (caller, called) in CallSites.Of(_game))
        {
            if (called.DeclaringType is { } declaring)
            {
                yield return (caller, declaring);
            }
        }
    }

    private static IEnumerable<Type> _referenced(Type type)
    {
        // An interface has no base type, so the list may hold null; OfType removes it at the end.
        var direct = new List<Type?> { type.BaseType };
        direct.AddRange(type.GetInterfaces());
        direct.AddRange(type.GetFields(ALL).Select(f => f.FieldType));
        direct.AddRange(type.GetProperties(ALL).Select(p => p.PropertyType));
        foreach (var method in type.GetMethods(ALL))
        {
            direct.Add(method.ReturnType);
            direct.AddRange(method.GetParameters().Select(p => p.ParameterType));
        }

        return direct.OfType<Type>().SelectMany(_unwrap);
    }

    /// <summary>
    /// Breaks a type into those it is made of, so a game type cannot hide in a wrapper.
    /// Dictionary&lt;string, PlayField[]&gt; gives string, PlayField and the dictionary type
    /// itself: the array is stripped to its element, and each generic argument is unwrapped in
    /// turn.
    /// </summary>
    private static IEnumerable<Type> _unwrap(Type type)
    {
        if (type.HasElementType)
        {
            return _unwrap(type.GetElementType()!);
        }

        return type.IsGenericType ? type.GetGenericArguments().SelectMany(_unwrap).Append(type) : [type];
    }

    // The folder under the game's root namespace: "Play" for Jellyfall.Play.Loop; "" for the root and other assemblies.
    private static string _folder(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        var parts = (type.Namespace ?? "").Split('.');
        return type.Assembly == _game && parts.Length > 1 ? parts[1] : "";
    }
}
