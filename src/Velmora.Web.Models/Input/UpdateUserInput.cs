namespace Velmora.Web.Models.Input;

/// <summary>Names a guest account, or checks a friend's referral code for the current one.</summary>
public class UpdateUserInput : BaseInput
{
    public string? UserName { get; set; }
    public string? Password { get; set; }
    /// <summary>May be empty: no referral.</summary>
    public string? ReferralCode { get; set; }
    public string? DeviceId { get; set; }
}
