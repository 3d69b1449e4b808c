/*
 * Checks that closing one SQLite database does not disturb work on another in the same process.
 * Four tasks keep opening, using and closing databases of their own while sixteen workers insert
 * into a shared one, and the final count shows whether a transaction was lost.
 */
using Velmora.Server.Data;

namespace Velmora.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-db-");

    public void Dispose() => folder.Delete(recursive: true);

    // Several servers share the process under test (and may in a host): closing one once cleared every SQLite pool
    // and pulled connections from under the other's running requests ("disposed object", "SQL logic error").
    [Fact]
    public async Task ClosingOneDatabase_LeavesAnotherOnesWorkRunning()
    {
        await using var busy = Database.Open(Database.SqliteFile(Path.Combine(folder.FullName, "busy.db")));
        await busy.WithConnectionAsync(c => new Sql(c, "CREATE TABLE counts (n INTEGER)").ExecuteAsync());
        using var stop = new CancellationTokenSource();

        var closing = Enumerable.Range(0, 4).Select(worker => Task.Run(async () =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                // Worker and round make the name unique, so no two closers ever share a file.
                var other = Database.Open(Database.SqliteFile(Path.Combine(folder.FullName, $"other-{worker}-{i}.db")));
                await other.WithConnectionAsync(c => new Sql(c, "SELECT 1").ScalarAsync());
                await other.DisposeAsync();
            }
        })).ToArray();

        const int workers = 16, transactions = 60;
        try
        {
            await Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(async () =>
            {
                for (int i = 0; i < transactions; i++)
                    await busy.InTransactionAsync((c, t) => new Sql(c, "INSERT INTO counts (n) VALUES (1)", t).ExecuteAsync());
            })));
        }
        finally
        {
            // Without this, a failed insert would leave the closers looping. They end between
            // rounds, and awaiting them brings out their errors before the folder is deleted.
            stop.Cancel();
            await Task.WhenAll(closing);
        }

        long stored = await busy.WithConnectionAsync(c => new Sql(c, "SELECT COUNT(*) FROM counts").ScalarAsync()) ?? 0;
        // 16 workers × 60 transactions of one row make 960.
        Assert.Equal(workers * transactions, stored);
    }
}
