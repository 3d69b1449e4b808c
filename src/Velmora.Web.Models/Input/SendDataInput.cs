namespace Velmora.Web.Models.Input;

/// <summary>Reports the player's standing and asks for the leaderboards.</summary>
public class SendDataInput : BaseInput
{
    public int LastCoins { get; set; }
    /// <summary>The game's own velmora count; null from builds that never reported it (the server then keeps its count).</summary>
    public int? LastCookies { get; set; }
    public bool IsLeaderboard { get; set; }
    public string? LastStages { get; set; }
    public string? ClientCode { get; set; }
    public int StoryEpisodeNumber { get; set; }
}
