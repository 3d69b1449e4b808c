namespace Velmora.Game.Core.Profile;

/// <summary>
/// The velmora count is the game's own: levels pay it offline and the server learns it only from reports. A server
/// answer may add what the server itself paid since it last saw the count, and never lowers it.
/// </summary>
public static class VelmoraAnswers
{
    /// <param name="current">The count now, which may hold velmora earned while the request was out.</param>
    /// <param name="seen">The count the server held when the exchange began: the one reported, or the one it last answered.</param>
    /// <param name="answered">The server's count in its answer.</param>
    public static int Apply(int current, int seen, int answered)
    {
        if (answered <= seen) return current;
        long raised = (long)current + answered - seen;
        return (int)Math.Min(raised, int.MaxValue);
    }
}
