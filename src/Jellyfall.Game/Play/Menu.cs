using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Play;

/// <summary>
/// The hearts display: hearts left, the star rating the level is heading for and the progress bar, or the
/// caught count in Unlimited play. It ends the level: lost with the last heart, won when the loop says so.
/// </summary>
public sealed class Menu : Component
{
    public const string UNLIMIT_TEXT = "Text";
    public const int FULL_STARS = 3;

    private static readonly object _lock = new();

    public SceneObject unlimitStageView = null!;
    public SceneObject levelView = null!;

    /// <summary>Heart icons, each with a <see cref="Heart"/>; at least as many as the largest heart count.</summary>
    public SceneObject[] hearts = null!;

    public int heartCount = 1;
    public int starCount = FULL_STARS;

    /// <summary>Fill 1: no jelly done yet; 0: all done.</summary>
    public Picture progressFrontBar = null!;

    /// <summary>The end of a level: result, and the stars won (0 when lost). Raised once per level end.</summary>
    public event Action<bool, int>? GameResultPublisher;

    public void Initialize()
    {
        lock (_lock)
        {
            var root = GameController.GetInstance();
            var unlimited = LevelChoice.IsUnlimited();
            if (unlimited)
            {
                _unlimitText().Value = "0";
            }

            unlimitStageView.SetActive(unlimited);
            levelView.SetActive(!unlimited);
            heartCount = root.resourceHandler.GetHeart();
            starCount = FULL_STARS;
            progressFrontBar.FillAmount = 1f;
            for (var i = 0; i < hearts.Length; i++)
            {
                var full = i < heartCount;
                hearts[i].SetActive(full);
                if (full)
                {
                    _heart(i).init();
                }
            }
        }
    }

    /// <summary>Takes one heart; the last one ends the level as lost.</summary>
    public void LostHeart()
    {
        lock (_lock)
        {
            if (heartCount <= 0)
            {
                return;
            }

            heartCount -= 1;
            _heart(heartCount).LostHeart();
            if (heartCount < 1)
            {
                GameResultPublisher?.Invoke(false, 0);
            }
            else
            {
                starCount -= 1;
            }
        }
    }

    /// <summary>One more try: a single heart, and at most one star.</summary>
    public void OneMoreHeart()
    {
        lock (_lock)
        {
            heartCount = 1;
            starCount = 1;
            _heart(0).init();
        }
    }

    public int GetHeartCount()
    {
        lock (_lock)
        {
            return heartCount;
        }
    }

    public void GameEndSuccess() => GameResultPublisher?.Invoke(true, starCount);

    public void SetProgressBar(float f) => progressFrontBar.FillAmount = Math.Clamp(f, 0f, 1f);

    public void SetUnlimitJellyCatchCount(int num)
    {
        if (unlimitStageView.ActiveSelf)
        {
            _unlimitText().Value = num.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStarted() => Initialize();

    private Heart _heart(int i) => hearts[i].RequireComponent<Heart>();

    private Text _unlimitText() =>
        unlimitStageView.Find(UNLIMIT_TEXT)?.RequireComponent<Text>()
        ?? throw new InvalidOperationException($"'{unlimitStageView.Path}' has no child \"{UNLIMIT_TEXT}\".");
}
