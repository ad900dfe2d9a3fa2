/*
 * Compares the details text of the cloud dialog with the full expected wording in English and
 * Korean, using one record that has progress in all the kinds.
 */
using Jellyfall.Core;
using Jellyfall.Menus.Main;
using Jellyfall.Platform.Services;
using Jellyfall.Texts;

namespace Jellyfall.Tests.Menus.Main;

public sealed class CloudSideTextTests
{
    /// <summary>
    /// Each digit stands for one level, and those above 0 count as won: fifteen 3s and a 0 give
    /// Basic 15, and "3320" gives Change 3. The unlimited best comes from sk_unlimit_s, not from
    /// sk_unlimit.
    /// </summary>
    private static readonly TouchData EveryKindOpen = new()
    {
        res_star = "1520",
        sk_basic = "3333333333333330",
        sk_change = "3320",
        sk_blind = "1",
        sk_mixed = "0",
        sk_unlimit = "3",
        sk_unlimit_s = "42",
    };

    public static TheoryData<DeviceLanguage, string> Languages => new()
    {
        { DeviceLanguage.English, "Star : 1520\n\nWon :\nBasic 15, Change 3\nBlind 1, Mixed 0\nUnlimited Best 42" },
        { DeviceLanguage.Korean, "별 : 1520\n\n클리어 :\n기본 15, 체인지 3\n블라인드 1, 믹스 0\n무한 최고 기록 42" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_details_name_the_kinds_in_the_device_language_and_give_the_unlimited_best_its_own_line(DeviceLanguage language, string expected) =>
        Assert.Equal(expected, CloudSideText.Details(EveryKindOpen, CloudDialogTexts.For(language), Labels.For(language)));
}
