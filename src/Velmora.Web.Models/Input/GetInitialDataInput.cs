namespace Velmora.Web.Models.Input;

public class GetInitialDataInput : BaseInput
{
    /// <summary>The store the build is for.</summary>
    public string? Market { get; set; }
    public int LastCoins { get; set; }
    /// <summary>The game's own velmora count; null from builds that never reported it (the server then keeps its count).</summary>
    public int? LastCookies { get; set; }
    /// <summary>The player's progress text.</summary>
    public string? LastStages { get; set; }
    public string? ClientCode { get; set; }
    public int StoryEpisodeNumber { get; set; }
    /// <summary>Whether the last online match was not won (or was abandoned after the opponent showed).</summary>
    public bool Hl { get; set; }
}
