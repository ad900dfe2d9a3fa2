/*
 * Stores the explanations of the skull and snow items and their levels for the store's boards, in
 * English and Korean. The amounts are written into the sentences, not computed, so a change to an
 * item's effect or its highest level must be carried into both sets by hand.
 */
using Jellyfall.Platform.Services;

namespace Jellyfall.Texts;

/// <summary>The help texts of the store's information boards, in the device language.</summary>
public sealed record StoreBoardTexts(
    string SkullItem,
    string SnowItem,
    string SkullLevel,
    string SnowLevel,
    string Top,
    string SkullLevelDetail,
    string SnowLevelDetail)
{
    /// <summary>
    /// By SnowLevelDetail, level 1 slows jellies by 15% and each upgrade adds 5%, so level 3 comes
    /// to 15 + 5 + 5 = 25%.
    /// </summary>
    public static readonly StoreBoardTexts English = new(
        SkullItem: "# Skull : Show all jelly for 1sec.\n Automatically fires bubbles.",
        SnowItem: "# Snow : Reduce fall speed of jelly.",
        SkullLevel: "# Skull Level :\n Available use count of skull item per a stage.",
        SnowLevel: "# Snow Level :\n Additional reduce drop speed of 5%. Max Level 3",
        Top: "# Skull and Snow levels can be upgraded up to 3.",
        SkullLevelDetail: "# Skull Level : Skull uses per play equal the level.\n e.g. Level 1 gives one use. Max Level 3",
        SnowLevelDetail: "# Snow Level : Jellies fall 15% slower.\n Each upgrade slows them 5% more. Max Level 3");

    /// <summary>
    /// SkullLevel and SnowLevel carry the same text as their Detail counterparts here, so edit each
    /// pair together.
    /// </summary>
    public static readonly StoreBoardTexts Korean = new(
        SkullItem: "# 해골 : 1초동안 동안 모든 젤리가 보입니다.\n해당 시간동안 자동으로 방울이 발사됩니다.",
        SnowItem: "# 눈 : 젤리의 떨어지는 속도가 감소합니다.",
        SkullLevel: "# 해골 레벨 : 플레이당 레벨만큼 사용 가능.\n 예)레벨 1일경우 한번 사용 가능. 최대 레벨 3",
        SnowLevel: "# 눈 레벨 : 젤리 떨어지는 속도 15% 감소.\n 업그레이드시 5% 추가 감소. 최대 레벨 3",
        Top: "# 해골과 눈의 레벨은 최대3까지 업그레이드 가능합니다.",
        SkullLevelDetail: "# 해골 레벨 : 플레이당 레벨만큼 사용 가능.\n 예)레벨 1일경우 한번 사용 가능. 최대 레벨 3",
        SnowLevelDetail: "# 눈 레벨 : 젤리 떨어지는 속도 15% 감소.\n 업그레이드시 5% 추가 감소. 최대 레벨 3");

    /// <summary>
    /// Only Korean is matched; the rest read English.
    /// </summary>
    public static StoreBoardTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
