namespace Jellyfall.Core;

/// <summary>
/// The two sound switches, stored as integers: 1 on, 0 off; the master volume, 0 to <see cref="MAX_VOLUME"/>;
/// reduced motion and larger menu text, 1 on. The last three are written only once changed, so older settings files stay as they were.
/// </summary>
public sealed class SetupHandler
{
    public const int MAX_VOLUME = 10;

    internal SetupHandler()
    {
        HandlerTables.SetIntIfAbsent(ContractsTables.SETUP_CHECK_BGM, 1);
        HandlerTables.SetIntIfAbsent(ContractsTables.SETUP_CHECK_SFX, 1);
    }

    public bool GetBGM() => HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM) != 0;

    public void SetBGM(bool enabled) => HandlerTables.SetInt(ContractsTables.SETUP_CHECK_BGM, enabled ? 1 : 0);

    public bool GetSFX() => HandlerTables.GetInt(ContractsTables.SETUP_CHECK_SFX) != 0;

    public void SetSFX(bool enabled) => HandlerTables.SetInt(ContractsTables.SETUP_CHECK_SFX, enabled ? 1 : 0);

    public int GetMasterVolume() => HandlerTables.HasKey(ContractsTables.SETUP_MASTER_VOLUME) ? HandlerTables.GetInt(ContractsTables.SETUP_MASTER_VOLUME) : MAX_VOLUME;

    public void SetMasterVolume(int volume) => HandlerTables.SetInt(ContractsTables.SETUP_MASTER_VOLUME, Math.Clamp(volume, 0, MAX_VOLUME));

    public bool GetReducedMotion() => HandlerTables.HasKey(ContractsTables.SETUP_REDUCED_MOTION) && HandlerTables.GetInt(ContractsTables.SETUP_REDUCED_MOTION) != 0;

    public void SetReducedMotion(bool reduced) => HandlerTables.SetInt(ContractsTables.SETUP_REDUCED_MOTION, reduced ? 1 : 0);

    public bool GetLargeText() => HandlerTables.HasKey(ContractsTables.SETUP_LARGE_TEXT) && HandlerTables.GetInt(ContractsTables.SETUP_LARGE_TEXT) != 0;

    public void SetLargeText(bool larger) => HandlerTables.SetInt(ContractsTables.SETUP_LARGE_TEXT, larger ? 1 : 0);
}
