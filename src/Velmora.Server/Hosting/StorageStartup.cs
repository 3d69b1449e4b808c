using Velmora.Server.Data;
using Velmora.Server.Settings;

namespace Velmora.Server.Hosting;

/// <summary>Brings the schema up to date and writes a default settings file before the first request.</summary>
public sealed class StorageStartup(Database database, SettingsStore settings, ServerPaths paths) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        OwnerOnlyFiles.CreateFolder(paths.DataDirectory);
        OwnerOnlyFiles.PrepareDatabase(paths.ConnectionString);
        settings.EnsureExists();
        await Migrations.ApplyAsync(database, cancellationToken);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
