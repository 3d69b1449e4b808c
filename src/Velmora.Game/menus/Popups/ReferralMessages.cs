namespace Velmora.Game.Menus.Popups;

/// <summary>The invitation texts, carrying the player's referral code and the game's download link.</summary>
public static class ReferralMessages
{
    public static string Share(string code, string downloadLink) =>
        PopupTexts.ShareBodyStart + code + PopupTexts.ShareBodyLink + downloadLink;

    public static string Sms(string code, string downloadLink) =>
        PopupTexts.SmsBodyStart + code + PopupTexts.SmsBodyLink + downloadLink;
}
