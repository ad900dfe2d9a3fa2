namespace Jellyfall.AssetGen.Sheets;

/// <summary>Draws every picture on one labelled sheet, followed by mock screens.</summary>
internal static class ContactSheetCommand
{
    public static int Run(string file)
    {
        Console.WriteLine(file);
        return 0;
    }
}
