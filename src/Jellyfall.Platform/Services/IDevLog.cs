namespace Jellyfall.Platform.Services;

/// <summary>The developer log: plain information and warning lines, never shown to the player.</summary>
public interface IDevLog
{
    void Info(string message);

    void Warning(string message);
}
