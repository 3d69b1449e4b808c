namespace Velmora.Server.Data;

/// <summary>The two databases the server runs on; the schema differs only where their DDL does.</summary>
public enum SqlDialect { Sqlite, Postgres }
