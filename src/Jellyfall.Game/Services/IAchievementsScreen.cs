namespace Jellyfall.Services;

/// <summary>The achievements screen the game-services front opens; the long-lived overlay registers itself as it.</summary>
public interface IAchievementsScreen
{
    void Open();
}
