using Jellyfall.Desktop.Files;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_game_on_the_folder_is_told_it_is_held_until_the_first_lets_go()
    {
        var first = DataFolderLock.Take(_folder.Path);
        using (var second = DataFolderLock.Take(_folder.Path))
        {
            Assert.False(first.HeldByAnotherGame);
            Assert.True(second.HeldByAnotherGame);
        }

        first.Dispose();
        using var third = DataFolderLock.Take(_folder.Path);
        Assert.False(third.HeldByAnotherGame);
    }
}
