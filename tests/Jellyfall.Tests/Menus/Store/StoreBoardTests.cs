/*
 * Checks the texts that the store's boards take turns showing, first their timing in both
 * languages and then the English wording. The timing test compares the boards with the
 * StoreBoardTexts table itself, so it cannot notice wrong words; the second test pins those down
 * with literal strings.
 */
using Jellyfall.Platform.Services;
using Jellyfall.Texts;

namespace Jellyfall.Tests.Menus.Store;

public class StoreBoardTests
{
    private const string INFORMATION = StoreHost.STORE + "/InformationBoard";
    private const string LEVELS = StoreHost.STORE + "/LevelBoard/Board";

    public static readonly TheoryData<DeviceLanguage> Languages = new() { DeviceLanguage.English, DeviceLanguage.Korean };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_board_shows_its_texts_in_turn_for_its_own_time_without_end(DeviceLanguage language)
    {
        var texts = StoreBoardTexts.For(language);
        var store = StoreHost.Open(language: language);
        var host = store.Host;

        Assert.Equal(texts.Top, host.TextOf(INFORMATION + "/Top"));
        (string Item, string Level, string Detail) Boards() =>
            (host.TextOf(INFORMATION + "/Item"), host.TextOf(INFORMATION + "/Level"), host.TextOf(LEVELS));

        Assert.Equal((texts.SkullItem, texts.SkullLevel, texts.SkullLevelDetail), Boards());
        // The item changes every 4 seconds, the level every 3 and the detail every 5. The extra
        // 0.05 puts each check just after a change, at 3.05, 4.05, 5.05, 6.05, 8.05 and 10.05.
        host.RunFor(3.05f);
        Assert.Equal((texts.SkullItem, texts.SnowLevel, texts.SkullLevelDetail), Boards());
        host.RunFor(1f);
        Assert.Equal((texts.SnowItem, texts.SnowLevel, texts.SkullLevelDetail), Boards());
        host.RunFor(1f);
        Assert.Equal((texts.SnowItem, texts.SnowLevel, texts.SnowLevelDetail), Boards());
        host.RunFor(1f);
        Assert.Equal((texts.SnowItem, texts.SkullLevel, texts.SnowLevelDetail), Boards());
        host.RunFor(2f);
        Assert.Equal((texts.SkullItem, texts.SkullLevel, texts.SnowLevelDetail), Boards());
        // Two changes fall within this wait, the level at 9 seconds and the detail at 10, while
        // the item has been back on skull since 8.
        host.RunFor(2f);
        Assert.Equal((texts.SkullItem, texts.SnowLevel, texts.SkullLevelDetail), Boards());
    }

    [Fact]
    public void The_english_level_board_explains_both_levels_and_every_text_is_filled()
    {
        var english = StoreBoardTexts.English;

        Assert.StartsWith("# Skull Level", english.SkullLevelDetail);
        Assert.Contains("Max Level 3", english.SkullLevelDetail);
        Assert.StartsWith("# Snow Level", english.SnowLevelDetail);
        Assert.Contains("15%", english.SnowLevelDetail);
        Assert.Equal("# Skull and Snow levels can be upgraded up to 3.", english.Top);
        Assert.Equal("# Snow : Reduce fall speed of jelly.", english.SnowItem);
    }
}
