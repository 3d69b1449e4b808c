using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Velmora.Server.Data;

/// <summary>
/// A connection lent to one request for its hot statements. On SQLite, compiling a statement costs far more than
/// running a short indexed one, and its driver keeps compiled statements only per command and open connection,
/// so a session keeps its connection open and each statement text compiled, for the next request that borrows
/// it. On PostgreSQL the driver prepares repeated statements itself and a session is just a pooled connection.
/// </summary>
public sealed class ReadSession : IAsyncDisposable
{
    private readonly ReadSessions? owner;
    private readonly Dictionary<string, DbCommand>? compiled;

    public DbConnection Connection { get; }

    private ReadSession(DbConnection connection, ReadSessions? owner)
    {
        Connection = connection;
        this.owner = owner;
        if (owner is not null) compiled = new Dictionary<string, DbCommand>(StringComparer.Ordinal);
    }

    internal static ReadSession Pooled(DbConnection connection) => new(connection, null);

    internal static ReadSession Kept(DbConnection connection, ReadSessions owner) => new(connection, owner);

    /// <summary>A statement on this session's connection; the same text reuses its compiled form.</summary>
    public Sql Sql(string text)
    {
        if (compiled is null) return new Sql(Connection, text);
        if (!compiled.TryGetValue(text, out var command))
        {
            if (compiled.Count >= ReadSessions.MaxStatementsPerSession) ForgetStatements();
            command = Connection.CreateCommand();
            command.CommandText = text;
            compiled[text] = command;
        }
        return new Sql(command);
    }

    private void ForgetStatements()
    {
        foreach (var command in compiled!.Values) command.Dispose();
        compiled.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        if (owner is null || !owner.Return(this)) await CloseAsync();
    }

    internal async ValueTask CloseAsync()
    {
        if (compiled is not null) ForgetStatements();
        await Connection.DisposeAsync();
    }
}

/// <summary>The sessions of one database, kept for reuse up to a bound.</summary>
public sealed class ReadSessions(Func<CancellationToken, Task<DbConnection>> connect, bool keep) : IAsyncDisposable
{
    public const int MaxStatementsPerSession = 32;

    // as many as requests run at once under load: a session closed for lack of room takes its compiled statements
    // with it, and the next request pays to compile them again
    private readonly int maxKept = Math.Max(128, Environment.ProcessorCount * 8);
    private readonly ConcurrentBag<ReadSession> idle = [];
    private int kept;
    private bool closed;

    public async Task<ReadSession> OpenAsync(CancellationToken cancel = default)
    {
        if (!keep) return ReadSession.Pooled(await connect(cancel));
        if (idle.TryTake(out var session))
        {
            Interlocked.Decrement(ref kept);
            return session;
        }
        return ReadSession.Kept(await connect(cancel), this);
    }

    /// <summary>False when the session should be closed instead (enough are kept, or the database is closing).</summary>
    internal bool Return(ReadSession session)
    {
        if (Volatile.Read(ref closed) || session.Connection is SqliteConnection { State: not System.Data.ConnectionState.Open }) return false;
        if (Interlocked.Increment(ref kept) > maxKept)
        {
            Interlocked.Decrement(ref kept);
            return false;
        }
        idle.Add(session);
        return true;
    }

    public async ValueTask DisposeAsync()
    {
        Volatile.Write(ref closed, true);
        while (idle.TryTake(out var session)) await session.CloseAsync();
    }
}
