using Jellyfall.Desktop.CommandLine;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Services;

/// <summary>Makes the run's local game services from the command line: the account, the cloud folder and the fault plan.</summary>
internal static class LocalServicesSetup
{
    /// <summary>The saved games of the accounts <paramref name="accounts"/> signs in, in the same cloud folder.</summary>
    public static ISavedGames SavedGames(LocalGameServices accounts, DesktopOptions options, string dataFolder, MainThreadDispatcher dispatcher, IDevLog log) =>
        new LocalSavedGames(accounts, CloudFolder.For(options.CloudDir, dataFolder), options.Faults, dispatcher, log);

    public static LocalGameServices GameServices(DesktopOptions options, string dataFolder, MainThreadDispatcher dispatcher, IDevLog log)
    {
        LocalAccount? account = null;
        if (!options.Offline)
        {
            account = options.Account is { } name && LocalAccount.TryCreate(name, out var chosen, out _) ? chosen : LocalAccount.ForThisUser();
        }

        var cloud = CloudFolder.For(options.CloudDir, dataFolder);
        log.Info(account is null ? "game services: offline" : $"game services: account {account.Name}, cloud folder {cloud.Root}");
        return new LocalGameServices(account, cloud, options.Faults, dispatcher, log);
    }
}
