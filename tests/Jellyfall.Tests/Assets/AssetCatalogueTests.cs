/*
 * Compares the asset names declared in code with the files on disk, and checks that the sprite
 * atlases are consistent in themselves. For each kind, one set of names comes from constants and
 * name-building methods read at run time, the other from atlas.json or a folder listing. The
 * assets are read from the repository, found by walking up from the test folder, so they must have
 * been generated there before the tests run.
 */
using System.Reflection;
using System.Text.Json;
using Jellyfall.Assets;

namespace Jellyfall.Tests.Assets;

/// <summary>The names the scenes use and the files the generator writes must be the same two sets.</summary>
public class AssetCatalogueTests
{
    private static readonly string _assets = Path.Combine(RepositoryRoot(), "assets");

    public static TheoryData<string> Kinds => ["sprites", "sprites-1x", "backgrounds", "backgrounds-1x", "sounds", "music"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Catalogue_and_generated_files_name_the_same_assets(string kind)
    {
        // Full-size and 1x variants share one catalogue, so a name missing from either folder
        // fails. The last arm takes whatever is not listed above it, which among Kinds is only
        // music; a new kind needs an arm of its own.
        var (catalogue, generated) = kind switch
        {
            "sprites" or "sprites-1x" => (SpriteCatalogue(), AtlasSprites(kind)),
            "backgrounds" or "backgrounds-1x" => (Constants(typeof(BackgroundNames)), Files(kind, ".png")),
            "sounds" => (Constants(typeof(SoundNames)), Files("sounds", ".wav")),
            _ => (Constants(typeof(MusicNames)), Files("music", ".wav")),
        };

        // Both directions are needed: the first finds names in code without an asset, the second
        // assets that no name in code reaches.
        Assert.Empty(catalogue.Except(generated));
        Assert.Empty(generated.Except(catalogue));
    }

    [Theory]
    [InlineData("sprites")]
    [InlineData("sprites-1x")]
    public void Every_atlas_page_exists_and_every_sprite_lies_inside_its_page(string folder)
    {
        using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(_assets, folder, "atlas.json")));
        var pages = atlas.RootElement.GetProperty("pages").EnumerateArray().Select(p => p.GetString()!).ToList();
        Assert.All(pages, p => Assert.True(File.Exists(Path.Combine(_assets, folder, p)), p));
        foreach (var sprite in atlas.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var r = sprite.Value;
            Assert.InRange(r.GetProperty("page").GetInt32(), 0, pages.Count - 1);
            // The right and bottom edges must stay within 2048 pixels: a sprite at x 2000 may be
            // 48 wide, but not 49.
            Assert.InRange(r.GetProperty("x").GetInt32() + r.GetProperty("w").GetInt32(), 1, 2048);
            Assert.InRange(r.GetProperty("y").GetInt32() + r.GetProperty("h").GetInt32(), 1, 2048);
        }
    }

    private static HashSet<string> SpriteCatalogue()
    {
        // Names built by a method are not constants, so reflection cannot find them; each face,
        // shape, colour and icon is run through its method instead. Enum values added later are
        // picked up without a change here.
        var names = Constants(typeof(SpriteNames));
        for (var face = 0; face < SpriteNames.JELLY_FACE_COUNT; face++)
        {
            names.Add(SpriteNames.JellyFace(face, angry: false));
            names.Add(SpriteNames.JellyFace(face, angry: true));
            names.Add(SpriteNames.BubbleShot(face));
        }

        foreach (var shape in Enum.GetValues<ButtonShape>())
        {
            names.UnionWith(Enum.GetValues<ButtonColor>().Select(color => SpriteNames.Button(shape, color)));
        }

        names.UnionWith(Enum.GetValues<ButtonIcon>().Select(SpriteNames.Icon));
        return names;
    }

    private static HashSet<string> AtlasSprites(string folder)
    {
        using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(_assets, folder, "atlas.json")));
        return [.. atlas.RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name)];
    }

    /// <summary>
    /// Takes only public string constants: static readonly fields are not literals, and constants
    /// of other types are not asset names.
    /// </summary>
    private static HashSet<string> Constants(Type catalogue) =>
    [
        .. catalogue.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!),
    ];

    private static HashSet<string> Files(string folder, string extension) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(_assets, folder), "*" + extension).Select(Path.GetFileNameWithoutExtension).OfType<string>(),
    ];

    internal static string RepositoryRoot()
    {
        // The output folder's depth varies with the build set-up, so the search climbs until it
        // meets the solution file rather than counting levels.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jellyfall.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Jellyfall.sln not found above the test folder");
    }
}
