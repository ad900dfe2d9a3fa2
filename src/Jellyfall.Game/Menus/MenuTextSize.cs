using Jellyfall.Core;

namespace Jellyfall.Menus;

/// <summary>
/// The larger text step of the menus: while it is on, every one-line text of this object's tree (a box less
/// than two of its lines high, with room for the larger line) is drawn <see cref="LARGER"/> times its designed
/// size. Longer texts keep their size, so they keep their lines inside their boxes; a word too wide for its box
/// is shrunk to fit by the drawer. Play keeps its own sizes.
/// </summary>
public sealed class MenuTextSize : Component
{
    public const float LARGER = 1.15f;

    private const float ONE_LINE = 2f;

    private readonly Dictionary<Text, float> _designed = new();

    public void Apply(bool larger)
    {
        foreach (var (text, size) in _designed)
        {
            text.FontSize = larger ? size * LARGER : size;
        }
    }

    protected override void OnStarted()
    {
        Collect(Object);
        Apply(GameController.GetInstance().setupHandler.GetLargeText());
    }

    private void Collect(SceneObject target)
    {
        if (target.GetComponent<Text>() is { } text && text.Size.Y < ONE_LINE * text.FontSize && text.Size.Y >= LARGER * text.FontSize)
        {
            _designed[text] = text.FontSize;
        }

        foreach (var child in target.Children)
        {
            Collect(child);
        }
    }
}
