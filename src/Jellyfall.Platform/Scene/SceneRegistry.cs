/*
 * Keeps two dictionaries in step so a scene can be looked up from its name or its build position;
 * Register fills both, and lookups of anything unregistered throw, except Contains, which answers
 * false.
 */
namespace Jellyfall.Platform.Scene;

/// <summary>The scenes a game can load, by name and by build position, each with the builder that makes it.</summary>
public sealed class SceneRegistry
{
    /// <summary>
    /// Keys use the default string comparer, so names match by exact case.
    /// </summary>
    private readonly Dictionary<string, (int Position, Action<GameEngine> Build)> _byName = new();
    private readonly Dictionary<int, string> _byPosition = new();

    public void Register(string name, int buildPosition, Action<GameEngine> build)
    {
        // Both keys are checked before either dictionary is written, so a rejected call changes
        // nothing: with "A" at 0, registering "B" at 0 throws and "B" stays unknown.
        if (_byName.ContainsKey(name) || _byPosition.ContainsKey(buildPosition))
        {
            throw new InvalidOperationException($"Scene '{name}' or build position {buildPosition} is registered twice.");
        }

        _byName[name] = (buildPosition, build);
        _byPosition[buildPosition] = name;
    }

    public bool Contains(string name) => _byName.ContainsKey(name);

    public int PositionOf(string name) =>
        _byName.TryGetValue(name, out var entry) ? entry.Position : throw Unknown(name);

    /// <summary>
    /// Positions need not be contiguous, since they are dictionary keys, not list indexes.
    /// </summary>
    public string NameAt(int buildPosition) =>
        _byPosition.TryGetValue(buildPosition, out var name)
            ? name
            : throw new ArgumentOutOfRangeException(nameof(buildPosition), $"No scene is registered at build position {buildPosition}.");

    internal Action<GameEngine> BuilderOf(string name) =>
        _byName.TryGetValue(name, out var entry) ? entry.Build : throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"No scene named '{name}' is registered.", nameof(name));
}
