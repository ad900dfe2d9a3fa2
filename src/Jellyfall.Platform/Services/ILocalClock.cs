namespace Jellyfall.Platform.Services;

/// <summary>Local date and time, behind an interface so tests can move them.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
