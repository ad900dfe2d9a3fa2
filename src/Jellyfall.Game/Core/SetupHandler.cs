namespace Jellyfall.Core;

/// <summary>The two sound switches, stored as integers: 1 on, 0 off.</summary>
public sealed class SetupHandler
{
    internal SetupHandler()
    {
        HandlerTables.SetIntIfAbsent(ContractsTables.SETUP_CHECK_BGM, 1);
        HandlerTables.SetIntIfAbsent(ContractsTables.SETUP_CHECK_SFX, 1);
    }

    public bool GetBGM() => HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM) != 0;

    public void SetBGM(bool enabled) => HandlerTables.SetInt(ContractsTables.SETUP_CHECK_BGM, enabled ? 1 : 0);

    public bool GetSFX() => HandlerTables.GetInt(ContractsTables.SETUP_CHECK_SFX) != 0;

    public void SetSFX(bool enabled) => HandlerTables.SetInt(ContractsTables.SETUP_CHECK_SFX, enabled ? 1 : 0);
}
