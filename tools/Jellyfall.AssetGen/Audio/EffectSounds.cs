/*
 * Describes the one-shot effects as a table of name, length and a recipe that mixes notes into a
 * SoundBuffer. SoundKit walks the table, gives each recipe a fresh buffer of that length, then has
 * the buffer level the result to PEAK_DBFS. Amplitudes here therefore set only the balance between
 * voices inside a clip, not its final loudness. Noise seeds are fixed, so a fresh run repeats the
 * same samples.
 */
using static Jellyfall.AssetGen.Audio.Instruments;

namespace Jellyfall.AssetGen.Audio;

/// <summary>The effect clips: short, bright and rounded, all built from the same few voices.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// Bell's fifth harmonic on note 105 is 5 * 3520 = 17600 Hz, which fits under half this rate
    /// but not under half the music's 22050.
    /// </summary>
    public const int SAMPLE_RATE = 44100;

    /// <summary>Peak level of every effect: loud enough to cut through the music, clear of clipping.</summary>
    public const double PEAK_DBFS = -3;

    /// <summary>
    /// Names become file names and must differ, as AssetKit gathers the paths into a dictionary.
    /// Seconds cuts off whatever rings longer: start_button's last bell would run from 0.225 to
    /// 0.725, is dropped at 0.62, and the buffer's closing fade softens the cut.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, double Seconds, Action<SoundBuffer> Play)> All =
    [
        ("menu_button", 0.18, b => Tone(b, 0, 0.18, 900, 620, 0.8f, [1, 0.3], decay: 22)),
        ("slide", 0.32, b => Noise(b, 0, 0.32, 500, 4200, 1f, 7, 3)),
        ("start_button", 0.62, b => Arpeggio(b, [72, 76, 79, 84], 0.075, 0.5)),
        ("count_tick", 0.16, b => Tone(b, 0, 0.16, 1050, 1000, 0.8f, [1, 0, 0.2], decay: 30)),
        ("count_last", 0.7, b => Tone(b, 0, 0.7, Hz(91), Hz(91), 0.8f, [1, 0.2, 0.3, 0, 0.1], decay: 5)),
        ("item_skull", 0.8, Skull),
        ("item_snow", 0.95, Snow),
        ("select_right", 0.4, b => Arpeggio(b, [88, 95], 0.07, 0.33)),
        ("select_wrong", 0.42, Wrong),
        ("game_win", 1.4, Win),
        ("game_fail", 1.45, Fail),
        ("jelly_shown", 0.3, b => Tone(b, 0, 0.3, 260, 620, 0.8f, [1, 0.15], decay: 10, vibrato: 4)),
        ("touch_beep", 0.1, b => Tone(b, 0, 0.1, 1320, 1320, 0.7f, [1, 0.1], decay: 35)),
        ("slide_beep", 0.2, b => Tone(b, 0, 0.2, 520, 940, 0.7f, [1, 0.2], decay: 14)),
    ];

    private static void Arpeggio(SoundBuffer b, int[] notes, double step, double ring)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(b, i * step, notes[i], ring, 0.5f);
        }
    }

    private static void Skull(SoundBuffer b)
    {
        Tone(b, 0, 0.75, 440, 180, 0.6f, [1, 0.4, 0.25, 0.15], decay: 3, vibrato: 6);
        // Keeps 1.5 times the pitch of the voice above at both ends of the glide (660 to 440, 270
        // to 180), a fifth higher.
        Tone(b, 0.02, 0.7, 660, 270, 0.25f, [1, 0.2], decay: 4, vibrato: 6);
        Noise(b, 0, 0.3, 2000, 600, 0.5f, 10, 5);
    }

    private static void Snow(SoundBuffer b)
    {
        int[] chimes = [96, 100, 103, 98, 105, 101];
        for (var i = 0; i < chimes.Length; i++)
        {
            Bell(b, i * 0.09, chimes[i], 0.55, 0.28f);
        }

        Noise(b, 0, 0.9, 6000, 3000, 0.5f, 4, 9);
    }

    private static void Wrong(SoundBuffer b)
    {
        Tone(b, 0, 0.2, Hz(57), Hz(56), 0.6f, [1, 0.5, 0.3, 0.2], decay: 6);
        Tone(b, 0.19, 0.23, Hz(52), Hz(50), 0.6f, [1, 0.5, 0.3, 0.2], decay: 6);
    }

    private static void Win(SoundBuffer b)
    {
        Arpeggio(b, [72, 76, 79, 84, 88], 0.1, 0.6);
        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            Tone(b, 0.5, 0.9, Hz(note), Hz(note), 0.22f, [1, 0.3, 0.15], decay: 2.6, attack: 0.01);
        }
    }

    private static void Fail(SoundBuffer b)
    {
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note lasts 0.34 but the next comes after 0.3, so the 0.04 overlap covers the
            // release.
            Tone(b, i * 0.3, 0.34, Hz(notes[i]), Hz(notes[i]), 0.5f, [1, 0.4, 0.2], decay: 3, attack: 0.02);
        }

        Tone(b, 0.9, 0.55, Hz(64), Hz(62), 0.5f, [1, 0.4, 0.2], decay: 2.5, attack: 0.02, vibrato: 8);
    }
}
