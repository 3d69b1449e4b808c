namespace Velmora.Web.Models.Result;

/// <summary>One online match: who plays, on which levels, under which key.</summary>
public class GetOpponentResult : BaseResult
{
    /// <summary>Cipher key of the match record and token of a wheel re-spin.</summary>
    public string? Key { get; set; }
    public string? OpponentUserName { get; set; }
    public int? OpponentLeague { get; set; }
    public int? OpponentCookies { get; set; }
    /// <summary>Owned sticker packs as a text list.</summary>
    public string? Stickers { get; set; }
    public string? Characters { get; set; }
    /// <summary>The match's levels in play order.</summary>
    public List<CookieLevel>? Levels { get; set; }
    public int Cookies { get; set; }
    public int League { get; set; }
    /// <summary>Starting row of the opponent strength table.</summary>
    public int Fid { get; set; }
    /// <summary>Seconds the search screen waits before presenting the opponent.</summary>
    public int Ttf { get; set; }
    /// <summary>Opponent staying threshold in 0..1.</summary>
    public float Lid { get; set; }
    public GameWord? GameWord { get; set; }
}
