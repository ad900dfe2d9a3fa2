namespace Jellyfall.Sound;

/// <summary>Keeps its object (with the tree it belongs to) alive across scene changes.</summary>
public sealed class SoundsDontDestroyOnLoad : Component
{
    protected override void OnCreated()
    {
        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        Engine.KeepAcrossLoads(root);
    }
}
