using Jellyfall.Assets;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes.Store;
using Jellyfall.Tests.Scenes;

namespace Jellyfall.Tests.Menus.Store;

/// <summary>The store's captions and help texts stay inside their cards' frames, clear of each other and of the buttons.</summary>
public class StoreLayoutTests
{
    public static readonly TheoryData<DeviceLanguage> Languages = new() { DeviceLanguage.English, DeviceLanguage.Korean };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_caption_and_help_line_stays_inside_its_card_frame_while_the_boards_turn(DeviceLanguage language)
    {
        var store = StoreHost.Open(language: language);
        var content = store.Host.Find(StoreHost.STORE);
        var problems = new SortedSet<string>();

        // Both boards show each of their texts within ten seconds.
        for (var t = 0f; t < 10; t += 0.5f)
        {
            foreach (var card in Cards(content))
            {
                Check(card, problems);
            }

            store.Host.RunFor(0.5f);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Check(SceneObject card, SortedSet<string> problems)
    {
        var frame = LayoutBox.Of(card.RequireComponent<Picture>())
            .Inset(card, StoreWidgets.FRAME_TOP, StoreWidgets.FRAME_BOTTOM, StoreWidgets.FRAME_SIDE);
        var texts = Captions(card).Select(t => (t.Object.Path, Box: LayoutBox.OfLines(t))).ToList();
        var buttons = Descendants(card).Where(o => o.GetComponent<Button>() is not null)
            .Select(o => (o.Path, Box: LayoutBox.Of(o.RequireComponent<Picture>()))).ToList();
        foreach (var (path, box) in texts)
        {
            if (!box.Inside(frame))
            {
                problems.Add($"{path} {box} runs into the frame {frame}");
            }

            foreach (var other in texts.Concat(buttons).Where(o => o.Path != path && box.Overlaps(o.Box)))
            {
                problems.Add($"{path} {box} overlaps {other.Path} {other.Box}");
            }
        }
    }

    /// <summary>The store's cards, but the resource strip, whose counts sit across its middle line by design.</summary>
    private static IEnumerable<SceneObject> Cards(SceneObject content) =>
        Descendants(content).Where(o => o.GetComponent<Picture>()?.Sprite == SpriteNames.PANEL_SMALL && o.Name != "Resources");

    /// <summary>The texts on a card itself: those on its buttons lie on the button's own face.</summary>
    private static IEnumerable<Text> Captions(SceneObject card) =>
        card.Children.SelectMany(c => c.GetComponent<Button>() is null ? Descendants(c).Prepend(c) : [])
            .Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.Object.ActiveInHierarchy && t.Value.Length > 0);

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));
}
