/*
 * Provides the loading scene's single notice, warning that deleting the app loses the game data
 * unless a login allows it to be restored, in English or Korean.
 */
namespace Jellyfall.Texts;

/// <summary>The texts of the loading scene, in the device language.</summary>
public sealed record LoadingTexts(string Notice)
{
    public static readonly LoadingTexts English = new(
        Notice: "If you delete this app, game data is all deleted.\nPlease login to google account then possible restore.");

    public static readonly LoadingTexts Korean = new(
        Notice: "게임 삭제시 모든 데이터가 사라집니다.\n구글 로그인 하면 게임을 삭제하여도 클라우드에서 복구 가능합니다.");

    public static LoadingTexts For(DeviceLanguage language) => language == DeviceLanguage.Korean ? Korean : English;
}
