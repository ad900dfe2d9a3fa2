/*
 * Turns the fault text into an immutable set of switches, which the local sign-in, achievement and
 * saved-game services read when they answer. Parsing starts from NONE and folds the entries in
 * from left to right, each replacing one property on a copy, so properties that no entry names
 * keep their defaults. One bad entry refuses the whole text.
 */
using System.Globalization;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// How the local services misbehave on purpose, for tests and for trying failures by hand:
/// "signin=ok|fail|never", "report=ok|fail", the saved-game operations "open=ok|fail", "read=ok|fail",
/// "commit=ok|fail", the adverts' "banner=ok|fail" and "reward=ok|fail|slow" (the rewarded video's load),
/// "delay=SECONDS" (the answer delay), comma separated.
/// </summary>
internal sealed record FaultPlan
{
    public const double DEFAULT_DELAY = 0.4;
    public const double MAX_DELAY = 60;

    /// <summary>
    /// No faults, yet answers still wait DEFAULT_DELAY; only an explicit "delay=0" removes the
    /// wait.
    /// </summary>
    public static readonly FaultPlan NONE = new();

    public SignInFault SignIn { get; init; } = SignInFault.None;

    public bool ReportFails { get; init; }

    public bool OpenFails { get; init; }

    public bool ReadFails { get; init; }

    public bool CommitFails { get; init; }

    public bool BannerFails { get; init; }

    public RewardFault Reward { get; init; } = RewardFault.None;

    /// <summary>Seconds before every answer.</summary>
    public double Delay { get; init; } = DEFAULT_DELAY;

    /// <param name="error">What was wrong, naming what is accepted; null when the plan was read.</param>
    public static bool TryParse(string text, out FaultPlan plan, out string? error)
    {
        plan = NONE;
        // Empty entries are dropped, so an empty text or a stray comma is accepted. A later entry
        // overrides an earlier one: "open=fail,open=ok" ends with OpenFails false.
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split('=', 2, StringSplitOptions.TrimEntries);
            // An entry without "=" gets an empty value, which no case below accepts, so a bare
            // "signin" is refused.
            var value = parts.Length == 2 ? parts[1].ToLowerInvariant() : "";
            // Null marks an entry as refused. The delay allows digits and a decimal point, read
            // the same way in every culture: "1.5" gives 1.5 seconds, while "-1", "1e1" and "61"
            // fall through to null.
            FaultPlan? next = (parts[0].ToLowerInvariant(), value) switch
            {
                ("signin", "ok") => plan with { SignIn = SignInFault.None },
                ("signin", "fail") => plan with { SignIn = SignInFault.Fail },
                ("signin", "never") => plan with { SignIn = SignInFault.Never },
                ("report", "ok") => plan with { ReportFails = false },
                ("report", "fail") => plan with { ReportFails = true },
                ("open", "ok" or "fail") => plan with { OpenFails = value == "fail" },
                ("read", "ok" or "fail") => plan with { ReadFails = value == "fail" },
                ("commit", "ok" or "fail") => plan with { CommitFails = value == "fail" },
                ("banner", "ok" or "fail") => plan with { BannerFails = value == "fail" },
                ("reward", "ok") => plan with { Reward = RewardFault.None },
                ("reward", "fail") => plan with { Reward = RewardFault.Fail },
                ("reward", "slow") => plan with { Reward = RewardFault.Slow },
                ("delay", _) when double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                    && seconds <= MAX_DELAY => plan with { Delay = seconds },
                _ => null,
            };
            if (next is null)
            {
                // Drops what earlier entries had set, so a caller that ignores the result never
                // gets a half-read plan.
                plan = NONE;
                error = $"--faults does not know \"{entry}\"; it takes signin=ok|fail|never, report=ok|fail, open=ok|fail, read=ok|fail, commit=ok|fail, banner=ok|fail, reward=ok|fail|slow, delay=SECONDS (0 to {MAX_DELAY}), comma separated.";
                return false;
            }

            plan = next;
        }

        error = null;
        return true;
    }
}
