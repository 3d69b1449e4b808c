using System.Data.Common;

namespace Velmora.Server.Data;

/// <summary>Column reads that do not care whether the driver hands back int, long or decimal.</summary>
internal static class Rows
{
    public static long Long(this DbDataReader r, int i) => Convert.ToInt64(r.GetValue(i));
    public static int Int(this DbDataReader r, int i) => Convert.ToInt32(r.GetValue(i));
    public static bool Flag(this DbDataReader r, int i) => Convert.ToInt64(r.GetValue(i)) != 0;
    public static string? Text(this DbDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);
    public static long? NullableLong(this DbDataReader r, int i) => r.IsDBNull(i) ? null : Convert.ToInt64(r.GetValue(i));
}
