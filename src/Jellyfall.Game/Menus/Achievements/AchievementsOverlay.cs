using System.Globalization;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Achievements;

/// <summary>
/// The achievements screen, drawn over whatever scene is open: the ten achievements, earned ones bright with
/// their date, the others greyed. It lives on an object kept across scene loads and registers itself with the
/// game-services front, which opens it; the close button, Enter and the back key close it.
/// </summary>
public sealed class AchievementsOverlay : Component, IAchievementsScreen
{
    public SceneObject screen = null!;
    public AchievementRow[] rows = [];
    public Text status = null!;
    public string earnedSprite = "";
    public string notEarnedSprite = "";
    public Color earnedColor;
    public Color notEarnedColor;

    private int _openings;

    public bool IsOpen => screen.ActiveSelf;

    public void Open()
    {
        screen.SetActive(true);
        Show(earned: null, AchievementTexts.For(Engine.Services.Language).Loading);

        // An answer for an earlier opening, or one that comes after closing, is dropped.
        var opening = ++_openings;
        Engine.Services.GameServices.LoadAchievements(earned =>
        {
            if (opening == _openings && IsOpen && !Object.IsDestroyed)
            {
                Show(earned, earned is null ? AchievementTexts.For(Engine.Services.Language).LoadFailed : "");
            }
        });
    }

    public void Close() => screen.SetActive(false);

    protected override void OnCreated() => GooglePlayServiceManager.Instance.SetAchievementsScreen(this);

    private void Show(IReadOnlyDictionary<string, DateTimeOffset>? earned, string statusText)
    {
        var texts = AchievementTexts.For(Engine.Services.Language);
        status.Value = statusText;
        foreach (var row in rows)
        {
            var caption = texts.Captions[row.achievement.LocalKey];
            row.name.Value = caption.Name;
            row.description.Value = caption.Description;
            var isEarned = earned is not null && earned.ContainsKey(row.achievement.ServiceId);
            row.icon.Sprite = isEarned ? earnedSprite : notEarnedSprite;
            row.name.Color = isEarned ? earnedColor : notEarnedColor;
            row.description.Color = isEarned ? earnedColor : notEarnedColor;
            row.earnedDate.Value = isEarned
                ? string.Format(CultureInfo.InvariantCulture, texts.EarnedOn, earned![row.achievement.ServiceId].ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
                : "";
        }
    }
}
