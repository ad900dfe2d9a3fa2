/*
 * Loads a scene in the headless host under a given device language, gathers the Text components of
 * the whole object tree and lists those with characters of the other language. A Korean device may
 * show no ASCII letters, an English one no Hangul syllables. The walk does not ask whether an
 * object is shown, which is how popups that are still closed get checked too.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Play.Flow;
using Jellyfall.Scenes;

namespace Jellyfall.Tests.Scenes;

/// <summary>Every caption a screen shows, popups included, is in the device language.</summary>
public class SceneLanguageTests
{
    [Theory]
    [InlineData(SceneNames.COMPANY_LOGO, "")]
    [InlineData(SceneNames.PLAY_ZONE, ContractsTables.STAGE_KIND_BASIC)] // level 1 also fills the tutorial notices
    [InlineData(SceneNames.PLAY_ZONE, ContractsTables.STAGE_KIND_UNLIMINT)]
    public void A_korean_device_reads_no_english_and_an_english_device_no_korean(string scene, string kind)
    {
        Assert.Equal([], Offending(TextsIn(scene, kind, DeviceLanguage.Korean), char.IsAsciiLetter));
        Assert.Equal([], Offending(TextsIn(scene, kind, DeviceLanguage.English), IsHangul));
    }

    /// <summary>
    /// One foreign character is enough to list a text. Offenders come back as path and value, so a
    /// failed comparison with the empty list names the captions at fault.
    /// </summary>
    private static List<string> Offending(List<Text> texts, Func<char, bool> foreign) =>
        texts.Where(t => t.Value != PlayZone.UNLIMITED_LEVEL_TEXT /* a sign, the same in every language */
                && t.Object.Name != "KeyHint" /* names key caps, printed the same on every keyboard */ && t.Value.Any(foreign)).Select(t => $"{t.Object.Path}: {t.Value}").ToList();

    /// <summary>
    /// Covers the precomposed syllables only; single jamo letters lie outside this range.
    /// </summary>
    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';

    private static List<Text> TextsIn(string scene, string kind, DeviceLanguage language)
    {
        var services = FreshProcess.Start(language: language);
        if (kind.Length > 0)
        {
            // Set after the fresh start and before the scene loads, so that the scene opens on
            // level 1 of this kind.
            LevelChoice.Set(kind, 1);
        }

        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(scene);
        host.Step();
        var texts = new List<Text>();
        foreach (var root in host.Engine.Roots)
        {
            Collect(root, texts);
        }

        // Without this, a scene that built no text would pass both language checks.
        Assert.NotEmpty(texts);
        return texts;
    }

    private static void Collect(SceneObject o, List<Text> texts)
    {
        texts.AddRange(o.Components.OfType<Text>());
        foreach (var child in o.Children)
        {
            Collect(child, texts);
        }
    }
}
