namespace Jellyfall.Assets;

/// <summary>Names of the full-screen backgrounds: one per stage kind, each with its own palette, and the menus'.</summary>
public static class BackgroundNames
{
    public const string BASIC = "basic";
    public const string CHANGE = "change";
    public const string BLIND = "blind";
    public const string MIXED = "mixed";
    public const string UNLIMITED = "unlimited";
    public const string MENU = "menu";
    public const string LOADING = "loading";
}
