using System.Data.Common;

namespace Velmora.Server.Data;

/// <summary>One parameterised statement. Values only ever travel as parameters, never inside the text.</summary>
public sealed class Sql
{
    private readonly DbCommand command;

    public Sql(DbConnection connection, string text, DbTransaction? transaction = null)
    {
        command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
    }

    public Sql With(string name, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
        return this;
    }

    public async Task<int> ExecuteAsync(CancellationToken cancel = default)
    {
        await using (command) return await command.ExecuteNonQueryAsync(cancel);
    }

    public async Task<long?> ScalarAsync(CancellationToken cancel = default)
    {
        await using (command)
        {
            object? value = await command.ExecuteScalarAsync(cancel);
            return value is null or DBNull ? null : Convert.ToInt64(value);
        }
    }

    public async Task<List<T>> ListAsync<T>(Func<DbDataReader, T> read, CancellationToken cancel = default)
    {
        await using (command)
        {
            var rows = new List<T>();
            await using var reader = await command.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel)) rows.Add(read(reader));
            return rows;
        }
    }

    public async Task<T?> SingleAsync<T>(Func<DbDataReader, T> read, CancellationToken cancel = default) where T : class
    {
        var rows = await ListAsync(read, cancel);
        return rows.Count == 0 ? null : rows[0];
    }
}
