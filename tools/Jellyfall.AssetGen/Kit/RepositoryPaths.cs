/*
 * Locates the assets folder by climbing from the working folder, then from the program's own
 * folder, until a directory holding Jellyfall.sln is found.
 */
namespace Jellyfall.AssetGen.Kit;

/// <summary>Finds the repository from the working folder or the tool's own location.</summary>
internal static class RepositoryPaths
{
    public static string AssetsFolder() => Path.Combine(Root(), "assets");

    private static string Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            // Parent is null at the drive root, which ends this climb.
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Jellyfall.sln")))
                {
                    return dir.FullName;
                }
            }
        }

        throw new InvalidOperationException("Jellyfall.sln not found above the working folder.");
    }
}
