/*
 * Checks how an account name becomes a folder name. TryCreate either gives an account, which keeps
 * the name as typed and has an encoded FolderName, or refuses it with an error text; CloudFolder
 * then joins that folder name to its root.
 */
using Jellyfall.Desktop.Services;

namespace Jellyfall.Tests.Desktop;

public class LocalAccountTests
{
    [Theory]
    [InlineData("alice")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/../../b")]
    [InlineData("/etc")]
    [InlineData("C:\\x")]
    [InlineData("con")]
    [InlineData("~root")]
    [InlineData("이름")]
    [InlineData("Alice Smith")]
    public void Every_name_becomes_one_folder_inside_the_cloud_folder(string name)
    {
        Assert.True(LocalAccount.TryCreate(name, out var account, out _));
        var cloud = new CloudFolder(Path.Combine(Path.GetTempPath(), "cloud"));

        var folder = cloud.AccountFolder(account!);

        Assert.Equal(name, account!.Name);
        // GetFullPath resolves any dots first, so a name such as a/../../b that climbed out would
        // show a different parent.
        Assert.Equal(cloud.Root, Path.GetDirectoryName(Path.GetFullPath(folder)));
        // The prefix also keeps a name like con from being the whole folder name, which Windows
        // reserves for a device.
        Assert.Matches("^account-[a-z0-9_-]+$", account.FolderName);
    }

    [Fact]
    public void Different_names_never_share_a_folder_even_on_a_file_system_that_ignores_case()
    {
        // a_2fb is here because it would meet a/b if the slash were written as _2f and the
        // underscore left as it is.
        string[] names = ["alice", "Alice", "ALICE", "a_b", "a/b", "a_2fb", "a-b", "a b"];

        // A refused name becomes an empty string, so two refusals would count as one and fail the
        // test too.
        var folders = names.Select(n => LocalAccount.TryCreate(n, out var a, out _) ? a!.FolderName.ToLowerInvariant() : "").ToList();

        Assert.Equal(names.Length, folders.Distinct().Count());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\0b")]
    [InlineData("line\nbreak")]
    public void A_blank_name_or_one_with_control_characters_is_refused(string name)
    {
        Assert.False(LocalAccount.TryCreate(name, out var account, out var error));
        Assert.Null(account);
        Assert.StartsWith("--account", error);
    }

    [Fact]
    public void A_name_is_at_most_64_bytes_so_its_folder_name_stays_short()
    {
        // The limit counts UTF-8 bytes, not characters. This letter takes 3, so 21 of them make 63
        // and pass, while 22 make 66 and fail.
        Assert.True(LocalAccount.TryCreate(new string('가', 21), out var longest, out _));
        Assert.False(LocalAccount.TryCreate(new string('가', 22), out _, out _));
        Assert.False(LocalAccount.TryCreate(new string('a', 65), out _, out _));
        Assert.True(longest!.FolderName.Length < 255);
    }

    [Fact]
    public void The_operating_system_user_always_gives_an_account()
    {
        Assert.False(string.IsNullOrWhiteSpace(LocalAccount.ForThisUser().Name));
    }
}
