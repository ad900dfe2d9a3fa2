namespace Jellyfall.Core;

/// <summary>Keys of the in-memory scene parameter table of <see cref="GameController"/>; never stored.</summary>
public static class ConstantEnviroment
{
    public const string CURRENT_STAGE_KEY = "ConstantEnviroment_CURRENT_STAGE_KEY";
    public const string CURRENT_PLAY_LEVEL = "ConstantEnviroment_CURRENT_PLAY_LEVEL";
}
