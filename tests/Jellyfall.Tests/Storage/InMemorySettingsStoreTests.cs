/*
 * Runs the tests inherited from SettingsStoreContract on an InMemorySettingsStore.
 */
using Jellyfall.Platform.Storage;

namespace Jellyfall.Tests.Storage;

public class InMemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore Store { get; } = new InMemorySettingsStore();
}
