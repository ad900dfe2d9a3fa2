using System.Globalization;

namespace Jellyfall.Records;

/// <summary>
/// The kept runs: each in its own entry of the replay store, the last <see cref="KEEP_LAST"/> and the best
/// of each level. A damaged entry is refused alone, with a log line, and left as it is; nothing here ever
/// touches the player's progress.
/// </summary>
public sealed class RunLibrary
{
    public const int KEEP_LAST = 50;

    private readonly IReplayStore _store;
    private readonly IDevLog _log;

    public RunLibrary(IReplayStore store, IDevLog log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>Keeps a finished run, then lets go of runs neither recent nor a level's best. False (and a log line) when it could not be stored.</summary>
    public bool Keep(RunRecord run)
    {
        var name = FreeName(run.StartedAt);
        try
        {
            _store.Write(name, RunRecordFormat.ToText(run));
        }
        catch (IOException e)
        {
            _log.Warning($"the replay {name} cannot be stored: {e.Message}");
            return false;
        }

        Prune();
        return true;
    }

    /// <summary>Every readable kept run with its name, oldest first; damaged ones are left out.</summary>
    public IReadOnlyList<(string Name, RunRecord Run)> All()
    {
        var runs = new List<(string, RunRecord)>();
        foreach (var name in _store.Names().Where(ReplayNames.IsValid).Order(StringComparer.Ordinal))
        {
            if (Load(name) is { } run)
            {
                runs.Add((name, run));
            }
        }

        return runs;
    }

    /// <summary>The run kept under a name; null (and a log line) when it is missing or refused.</summary>
    public RunRecord? Load(string name)
    {
        var text = _store.Read(name);
        if (text is null)
        {
            return null;
        }

        try
        {
            return RunRecordFormat.Parse(text);
        }
        catch (ReplayRefusedException e)
        {
            _log.Warning($"the replay {name} is refused: {e.Message}");
            return null;
        }
    }

    private void Prune()
    {
        var runs = All();
        var keep = runs.TakeLast(KEEP_LAST).Select(r => r.Name).ToHashSet();
        foreach (var best in runs.GroupBy(r => (r.Run.Kind, r.Run.Level)).Select(g => g.Aggregate((a, b) => b.Run.Result.Beats(a.Run.Result) ? b : a)))
        {
            keep.Add(best.Name);
        }

        foreach (var (name, _) in runs.Where(r => !keep.Contains(r.Name)))
        {
            _store.Delete(name);
        }
    }

    // Names sort by start time, so the store's order is the order the runs were played in.
    private string FreeName(DateTime startedAt)
    {
        var stem = "run-" + startedAt.ToUniversalTime().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var taken = _store.Names().ToHashSet(StringComparer.Ordinal);
        var name = stem;
        for (var n = 1; taken.Contains(name); n++)
        {
            name = stem + "-" + n.ToString("D2", CultureInfo.InvariantCulture);
        }

        return name;
    }
}
