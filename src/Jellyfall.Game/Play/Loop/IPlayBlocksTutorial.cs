namespace Jellyfall.Play.Loop;

/// <summary>
/// What the drop-and-catch loop needs of the guided first level's controller, which registers itself with
/// the loop (<see cref="PlayBlocks.SetTurorial"/>) when it starts.
/// </summary>
public interface IPlayBlocksTutorial
{
    /// <summary>The tutorial's current step.</summary>
    int nowStep { get; set; }

    /// <summary>Back to step 0, called whenever tutorial play starts.</summary>
    void initialization();

    void Step(int step);

    /// <summary>On to the following step.</summary>
    void Next();
}
