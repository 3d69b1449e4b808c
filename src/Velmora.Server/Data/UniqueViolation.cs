using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Velmora.Server.Data;

internal static class UniqueViolation
{
    /// <summary>The insert lost a race for a unique value (name, code, key).</summary>
    public static bool Is(DbException e) => e switch
    {
        SqliteException s => s.SqliteErrorCode == 19, // SQLITE_CONSTRAINT
        PostgresException p => p.SqlState == PostgresErrorCodes.UniqueViolation,
        _ => false,
    };
}
