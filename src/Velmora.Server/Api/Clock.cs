namespace Velmora.Server.Api;

/// <summary>Stored times are Unix milliseconds, the one form both databases compare alike.</summary>
public sealed class Clock(TimeProvider time)
{
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();
    public DateTimeOffset Now => time.GetUtcNow();
}
