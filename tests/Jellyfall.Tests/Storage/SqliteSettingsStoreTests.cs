/*
 * Runs the inherited contract tests on a SqliteSettingsStore in a temporary folder.
 */
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Storage;

public sealed class SqliteSettingsStoreTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SqliteSettingsStore _store;

    public SqliteSettingsStoreTests() => _store = SqliteSettingsStore.Open(_folder.Path, AnyEntries.Rules);

    protected override ISettingsStore Store => _store;

    public void Dispose()
    {
        // Closed before the folder goes, since Windows does not delete an open file.
        _store.Dispose();
        _folder.Dispose();
    }
}
