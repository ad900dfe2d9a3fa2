using System.Globalization;

namespace Jellyfall.Core;

/// <summary>
/// The player's progress per stage kind. The stored level list is the truth; <see cref="stageobject"/>
/// is its parsed copy, replaced whole after every change under the stage lock.
/// </summary>
public sealed class StageHandler
{
    private const string FIRST_LEVEL = "0";

    private static readonly object _lock = new();

    internal StageHandler()
    {
        foreach (var kind in ContractsTables.STAGE_KINDS)
        {
            HandlerTables.SetStringIfAbsent(kind, kind == ContractsTables.STAGE_KIND_BASIC ? FIRST_LEVEL : "");
        }

        stageobject = _buildStageObject();
    }

    public StageObject stageobject { get; private set; }

    public StageObject GetStageObject() => stageobject;

    public int GetCurrentLevel(string key) => stageobject.GetMaxLevel(key);

    public void SetStageObject() => stageobject = _buildStageObject();

    /// <exception cref="ArgumentException">The value holds a character that is not a digit; nothing is written.</exception>
    public void SetStageResource(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!value.All(char.IsAsciiDigit))
        {
            throw new ArgumentException("A level list holds star digits only.", nameof(value));
        }

        lock (_lock)
        {
            HandlerTables.SetString(key, value);
            SetStageObject();
        }
    }

    public string? _getStageResource(string key) => HandlerTables.GetString(key);

    /// <exception cref="ArgumentOutOfRangeException">The position lies beyond the kind's unlocked levels.</exception>
    public string UpdateContentLevel(string stage, int pos, int num)
    {
        var levels = (_getStageResource(stage) ?? "").ToCharArray();
        ArgumentOutOfRangeException.ThrowIfNegative(pos);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pos, levels.Length);
        levels[pos] = num.ToString(CultureInfo.InvariantCulture)[0];
        return new string(levels);
    }

    /// <summary>
    /// Records a better star result for a 1-based level; stars are only ever raised. A level that is still
    /// locked (played from a developer shortcut) records nothing, since its list has no place for it.
    /// </summary>
    public void UpdateStarCount(string stage, int level, int starCount)
    {
        if (stage == ContractsTables.STAGE_KIND_UNLIMINT)
        {
            return;
        }

        lock (_lock)
        {
            // Read under the lock: a copy fetched before it may predate another call's higher result.
            if (stageobject.GetLevelList(stage) is not { } levels)
            {
                return;
            }

            var recorded = levels[level - 1];
            if (recorded != StageObject.LOCKED && recorded < starCount)
            {
                SetStageResource(stage, UpdateContentLevel(stage, level - 1, starCount));
            }
        }
    }

    /// <summary>Unlocks the next level of the kind, then opens the following kind when it is due.</summary>
    public void LevelUp(string key)
    {
        lock (_lock)
        {
            SetStageResource(key, (_getStageResource(key) ?? "") + FIRST_LEVEL);
        }

        ReleaseNextStage(key);
    }

    public void ReleaseNextStage(string key)
    {
        if (_followingKind(key) is var (next, requirement))
        {
            lock (_lock)
            {
                if (stageobject.GetMaxLevel(key) >= requirement && stageobject.GetMaxLevel(next) <= 0)
                {
                    SetStageResource(next, FIRST_LEVEL);
                }
            }
        }

        GameController.GetInstance().SaveToClould();
    }

    private static (string Next, int Requirement)? _followingKind(string key) => key switch
    {
        ContractsTables.STAGE_KIND_BASIC => (ContractsTables.STAGE_KIND_CHANGE, StageConstants.OPEN_REQUIERMENT_CHANGE_LEVEL),
        ContractsTables.STAGE_KIND_CHANGE => (ContractsTables.STAGE_KIND_BLIND1, StageConstants.OPEN_REQUIERMENT_BLIEND_LEVEL),
        ContractsTables.STAGE_KIND_BLIND1 => (ContractsTables.STAGE_KIND_MIXED, StageConstants.OPEN_REQUIERMENT_MIXED_LEVEL),
        ContractsTables.STAGE_KIND_MIXED => (ContractsTables.STAGE_KIND_UNLIMINT, StageConstants.OPEN_REQUIERMENT_UNLIMT_LEVEL),
        _ => null,
    };

    private StageObject _buildStageObject() => new(
        _getStageResource(ContractsTables.STAGE_KIND_BASIC),
        _getStageResource(ContractsTables.STAGE_KIND_CHANGE),
        _getStageResource(ContractsTables.STAGE_KIND_BLIND1),
        _getStageResource(ContractsTables.STAGE_KIND_BLIND2),
        _getStageResource(ContractsTables.STAGE_KIND_MIXED),
        _getStageResource(ContractsTables.STAGE_KIND_UNLIMINT));
}
