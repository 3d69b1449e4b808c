/*
 * Carries one DbCommand from its text, through its parameters, to a run. Callers chain With for
 * the values and finish with one of the run methods, which ends in DoneAsync whether the command
 * succeeds or throws. A command created here is disposed at that point, so such an instance runs
 * once; a kept one stays open for its holder to run again.
 */
using System.Data.Common;

namespace Velmora.Server.Data;

/// <summary>One parameterised statement. Values only ever travel as parameters, never inside the text.</summary>
public sealed class Sql
{
    private readonly DbCommand command;
    private readonly bool owned;

    public Sql(DbConnection connection, string text, DbTransaction? transaction = null)
    {
        command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
        owned = true;
    }

    /// <summary>A kept, already compiled command (<see cref="ReadSession"/>): its parameters are set anew, it is not disposed.</summary>
    internal Sql(DbCommand kept)
    {
        command = kept;
        owned = false;
    }

    public Sql With(string name, object? value)
    {
        // A kept command may still hold this name from an earlier run, and adding it again would
        // duplicate it. On the first run it is missing and gets added below.
        if (!owned && command.Parameters.Contains(name))
        {
            command.Parameters[name].Value = value ?? DBNull.Value;
            return this;
        }
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
        return this;
    }

    public async Task<int> ExecuteAsync(CancellationToken cancel = default)
    {
        try { return await command.ExecuteNonQueryAsync(cancel); }
        finally { await DoneAsync(); }
    }

    public async Task<long?> ScalarAsync(CancellationToken cancel = default)
    {
        try
        {
            object? value = await command.ExecuteScalarAsync(cancel);
            // No row and a NULL column both give null; other numeric types, such as an int, are
            // widened to long.
            return value is null or DBNull ? null : Convert.ToInt64(value);
        }
        finally { await DoneAsync(); }
    }

    public async Task<List<T>> ListAsync<T>(Func<DbDataReader, T> read, CancellationToken cancel = default)
    {
        try
        {
            var rows = new List<T>();
            // Disposed on leaving the try block, so the reader closes before the finally ends its
            // command.
            await using var reader = await command.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel)) rows.Add(read(reader));
            return rows;
        }
        finally { await DoneAsync(); }
    }

    private ValueTask DoneAsync() => owned ? command.DisposeAsync() : ValueTask.CompletedTask;

    public async Task<T?> SingleAsync<T>(Func<DbDataReader, T> read, CancellationToken cancel = default) where T : class
    {
        // ListAsync reads all rows and finishes the command; rows after the first are dropped
        // without an error.
        var rows = await ListAsync(read, cancel);
        return rows.Count == 0 ? null : rows[0];
    }
}
