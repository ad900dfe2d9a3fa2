using Jellyfall.Menus.Main;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.SyncRoad;

/// <summary>
/// The main scene's cloud-data choice dialog as a player meets it: whether it is on screen, what it says, the
/// progress it offers, and its buttons, pressed where they stand. Everything the road expects of the dialog is
/// here: the main scene's <see cref="MainZone.cloudNullCheckObject"/>, the records its
/// <see cref="CloudNullResource"/> holds, and the buttons named <see cref="LOAD"/> and <see cref="KEEP"/>.
/// </summary>
internal sealed class ChoiceDialog
{
    public const string LOAD = "LoadCloud";
    public const string KEEP = "SaveToCloud";

    private const string MAIN_CANVAS = "/Canvas";

    private readonly HeadlessHost _host;

    public ChoiceDialog(HeadlessHost host) => _host = host;

    public bool IsShown => Popup is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>The versions of the progress the dialog offers to load.</summary>
    public IReadOnlyList<Progress> Offered =>
        IsShown && Popup!.GetComponent<CloudNullResource>() is { touchData: { } record } ? [Progress.Of(record)] : [];

    /// <summary>Every text shown in the dialog, as "Panel/Name: text" with its line breaks written as \n.</summary>
    public IEnumerable<string> Texts => Shown()
        .Select(o => (Place: o.Path[(Popup!.Path.Length + 1)..], Text: o.GetComponent<Text>()))
        .Where(t => t.Text is { Value.Length: > 0 })
        .Select(t => $"{t.Place}: {t.Text!.Value.Replace("\n", "\\n", StringComparison.Ordinal)}");

    /// <summary>The names of the buttons a player can press in the dialog now.</summary>
    public IEnumerable<string> Buttons => Shown().Where(o => o.GetComponent<Button>() is { Interactable: true }).Select(o => o.Name);

    private SceneObject? Popup =>
        _host.Engine.Find(MAIN_CANVAS)?.GetComponent<MainZone>()?.cloudNullCheckObject;

    /// <summary>Taps the shown button of that name where it stands on the screen.</summary>
    /// <exception cref="RoadFailure">The dialog shows no such button.</exception>
    public void Press(string button)
    {
        var target = Shown().FirstOrDefault(o => o.Name == button && o.GetComponent<Button>() is { Interactable: true })
            ?? throw new RoadFailure($"the dialog shows no button {button}; it shows: {string.Join(", ", Buttons)}");
        _host.Tap(target.Path);
    }

    private IEnumerable<SceneObject> Shown() => IsShown ? Below(Popup!) : [];

    private static IEnumerable<SceneObject> Below(SceneObject parent)
    {
        foreach (var child in parent.Children.Where(c => c.ActiveInHierarchy))
        {
            yield return child;
            foreach (var below in Below(child))
            {
                yield return below;
            }
        }
    }
}
