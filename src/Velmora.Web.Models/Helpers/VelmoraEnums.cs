namespace Velmora.Web.Helpers;

/// <summary>Enumerations of the server API.</summary>
public static class VelmoraEnums
{
    /// <summary>Online match kind; sent as its number.</summary>
    public enum MatchType { Normal = 0, Pro = 1, VIP = 2 }

    /// <summary>
    /// Outcome names an answer's <c>Message</c> carries as text. Only the names travel, so the numbers may change;
    /// new names go at the end.
    /// </summary>
    public enum MessageType
    {
        Successful,
        UnSuccessful,
        UserNotFound,
        InvalidToken,
        DuplicateUserName,
        InvalidReferralCode,
        DuplicateDeviceId,
        ForceUpdate,
        UpdateAvailable,
        NewClientCode,
        InsufficientCoins,
        InvalidTime,
        InvalidData,
        InvalidCode,
        ExpiredCode,
        DuplicateCode,
        ExceedCount,
    }
}
