namespace Jellyfall.Records;

/// <summary>
/// One level played: the stage kind and level, the seed of its draws, where its first frame fell between
/// physics steps, what the player had, every move with its frame, and how it ended. The seed and the moves
/// make the run again.
/// </summary>
public sealed record RunRecord(
    string Kind,
    int Level,
    int Seed,
    float PhysicsBacklog,
    RunStart Start,
    DateTime StartedAt,
    IReadOnlyList<RunInput> Inputs,
    RunResult Result);
