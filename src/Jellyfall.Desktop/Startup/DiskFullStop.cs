using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Storage;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// A full disk in play: the write that hit it was not made and every write before it is in the settings
/// file, so play stops with one screen that says so, one log line, and exit code 10.
/// </summary>
internal static class DiskFullStop
{
    public static bool Is(Exception e) => DiskFull.Is(e) || SqliteFailures.IsDiskFull(e);

    /// <returns>The screen to show, or null when <paramref name="e"/> is not a full disk.</returns>
    public static PlayStop? For(Exception e, DeviceLanguage language, IDevLog log)
    {
        if (!Is(e))
        {
            return null;
        }

        log.Warning($"stopped: the disk is full: {e.Message}");
        var scenes = language == DeviceLanguage.Korean
            ? StartFailureScene.Registry("Jellyfall이 멈췄습니다", "디스크가 가득 찼습니다: Jellyfall이 저장할 수 없습니다. 공간을 확보한 뒤 다시 시작하세요.", "그전에 저장된 내용은 그대로 남아 있습니다.")
            : StartFailureScene.Registry("Jellyfall stopped", "The disk is full: Jellyfall cannot save. Free some space and start again.", "Everything saved before was kept.");
        return new PlayStop(scenes, StartFailureScene.NAME, ExitCodes.DISK_FULL);
    }
}
