/*
 * Asks for an opponent in an online match of the chosen kind, reporting the player's coins and
 * progress alongside.
 */
using Velmora.Web.Helpers;

namespace Velmora.Web.Models.Input;

public class GetOpponentInput : BaseInput
{
    /// <summary>Coins before the entry fee is taken.</summary>
    public int LastCoins { get; set; }
    public string? LastStages { get; set; }
    public int StoryEpisodeNumber { get; set; }
    public VelmoraEnums.MatchType MatchType { get; set; }
    public bool Hl { get; set; }
}
