namespace Velmora.Web.Models.Input;

/// <summary>Reports the player's standing and asks for the leaderboards.</summary>
public class SendDataInput : BaseInput
{
    public int LastCoins { get; set; }
    public bool IsLeaderboard { get; set; }
    public string? LastStages { get; set; }
    public string? ClientCode { get; set; }
    public int StoryEpisodeNumber { get; set; }
}
