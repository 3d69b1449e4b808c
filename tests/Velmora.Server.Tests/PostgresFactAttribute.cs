namespace Velmora.Server.Tests;

/// <summary>A test that needs PostgreSQL: skipped, saying why, when VELMORA_TEST_POSTGRES is not set.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(TestServer.PostgresVariable)))
            Skip = $"{TestServer.PostgresVariable} is not set";
    }
}
