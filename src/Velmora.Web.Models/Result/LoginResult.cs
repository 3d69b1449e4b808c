namespace Velmora.Web.Models.Result;

/// <summary>The stored account, which replaces the device's progress on sign-in.</summary>
public class LoginResult : BaseResult
{
    public string? UserToken { get; set; }
    public string? LastStages { get; set; }
    public int LastCoin { get; set; }
    /// <summary>The second prize currency.</summary>
    public int Cookie { get; set; }
    /// <summary>Owned sticker packs as a text list ("0;3;").</summary>
    public string? Stickers { get; set; }
    public string? ReferralCode { get; set; }
    public int? League { get; set; }
    public DateTime? RegistrationDate { get; set; }
    public int StoryEpisodeNumber { get; set; }
}
