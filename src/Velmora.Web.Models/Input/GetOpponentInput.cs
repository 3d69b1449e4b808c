using Velmora.Web.Helpers;

namespace Velmora.Web.Models.Input;

public class GetOpponentInput : BaseInput
{
    /// <summary>Coins before the entry fee is taken.</summary>
    public int LastCoins { get; set; }
    /// <summary>The game's own velmora count; null from builds that never reported it (the server then keeps its count).</summary>
    public int? LastCookies { get; set; }
    public string? LastStages { get; set; }
    public int StoryEpisodeNumber { get; set; }
    public VelmoraEnums.MatchType MatchType { get; set; }
    public bool Hl { get; set; }
}
