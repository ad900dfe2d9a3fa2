namespace Jellyfall.Core;

/// <summary>
/// Writes and restores the player's progress in the cloud saved game. The root forwards its cloud
/// calls here; the cloud-record subsystem connects itself through <see cref="GameController.cloudRecord"/>.
/// </summary>
public interface ICloudRecord
{
    void SaveToClould();

    void LoadFromClould();
}
