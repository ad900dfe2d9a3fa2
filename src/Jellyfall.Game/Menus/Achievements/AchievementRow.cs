using Jellyfall.Services;

namespace Jellyfall.Menus.Achievements;

/// <summary>The widgets of one achievement on the achievements screen.</summary>
public sealed class AchievementRow
{
    public AchievementDefinition achievement = null!;
    public Picture icon = null!;
    public Text name = null!;
    public Text description = null!;
    public Text earnedDate = null!;
}
