namespace Jellyfall.Records;

/// <summary>
/// One move of a run and the frame it took effect in, counted from the frame the run started in. Box and
/// button moves were taken in that frame's input phase, the back key in its frame callbacks; an app pause just before the frame.
/// </summary>
public readonly record struct RunInput(int Step, RunMove Move, int Box = -1, string? Button = null)
{
    public static RunInput OnBox(int step, int box) => new(step, RunMove.Box, Box: box);

    public static RunInput OnButton(int step, string path) => new(step, RunMove.Button, Button: path);
}
