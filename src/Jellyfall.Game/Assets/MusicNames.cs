namespace Jellyfall.Assets;

/// <summary>Names of the two music loops; each lasts a whole number of bars and loops without a seam.</summary>
public static class MusicNames
{
    public const string MENU = "menu";
    public const string PLAY = "play";
}
