namespace Velmora.Web.Models.Result;

public class RegisterResult : BaseResult
{
    public string? UserToken { get; set; }
    /// <summary>The new account's own code, to give to friends.</summary>
    public string? ReferralCode { get; set; }
}
