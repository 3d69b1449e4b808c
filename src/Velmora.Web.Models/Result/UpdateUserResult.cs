namespace Velmora.Web.Models.Result;

public class UpdateUserResult : BaseResult
{
    /// <summary>The referral code sent was accepted and rewarded.</summary>
    public bool IsReferralCodeValid { get; set; }
}
