using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>Local date and time that a test sets, forwards or back, as a player changing the system clock would.</summary>
internal sealed class MovableLocalClock : ILocalClock
{
    public DateTime Now { get; set; } = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Local);
}
