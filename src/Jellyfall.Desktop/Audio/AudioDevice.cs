using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework.Audio;

namespace Jellyfall.Desktop.Audio;

/// <summary>Opens the sound device once per run; without one the run stays silent, said in one log line.</summary>
internal static class AudioDevice
{
    public static bool TryOpen(IDevLog log)
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception e)
        {
            // NoAudioHardwareException and DllNotFoundException are the usual ones; any failure here means no sound.
            log.Info($"no audio device ({e.GetType().Name}: {e.Message}); playing silently");
            return false;
        }
    }
}
