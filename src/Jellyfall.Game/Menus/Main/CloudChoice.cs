using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Main;

/// <summary>What the choice dialog sets side by side: this device's progress and the cloud version it is offered instead.</summary>
/// <param name="DeviceSaved">When this device last wrote or applied a cloud record; null before the first.</param>
/// <param name="Offered">The cloud version offered: the saved game, or a conflicting version a sync tool left beside it.</param>
/// <param name="Game">The saved game as the load opened it, listing its conflicting versions.</param>
public sealed record CloudChoice(TouchData Device, DateTimeOffset? DeviceSaved, TouchData Cloud, CloudSavedVersion Offered, SavedGameHandle Game)
{
    /// <summary>Whether the cloud side is shown first: the newer side comes first, and a side of unknown time last.</summary>
    public bool CloudFirst => (Offered.Modified ?? DateTimeOffset.MinValue) >= (DeviceSaved ?? DateTimeOffset.MinValue);
}
