using Velmora.Server.Data;

namespace Velmora.Server.Hosting;

/// <summary>
/// `GET /health` for load balancers and service monitors: 200 when the database answers a trivial query within a
/// few seconds, 503 otherwise. It says nothing about the database but whether it is reachable.
/// </summary>
public static class HealthCheck
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(3);

    public static async Task<IResult> AnswerAsync(Database database, ILoggerFactory loggers, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Limit);
        try
        {
            await database.WithConnectionAsync(async connection =>
            {
                await new Sql(connection, "SELECT 1").ExecuteAsync(timeout.Token);
                return true;
            }, timeout.Token);
            return TypedResults.Ok(new HealthAnswer("ok", "reachable"));
        }
        catch (Exception e) when (e is not OperationCanceledException || !cancel.IsCancellationRequested)
        {
            loggers.CreateLogger(typeof(HealthCheck)).LogWarning("Health check: the database is not reachable ({Error})", e.GetType().Name);
            return TypedResults.Json(new HealthAnswer("unavailable", "unreachable"), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }

    public sealed record HealthAnswer(string Status, string Database);
}
