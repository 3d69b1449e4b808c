using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Popups;

/// <summary>The ways an invitation leaves the game.</summary>
public interface IReferralSharing
{
    void ShareText(string subject, string chooserTitle, string body);

    void ShareSms(string body);

    bool HasStoragePermission();

    /// <summary>Asks the player; <paramref name="answered"/> gets true when allowed.</summary>
    void RequestStoragePermission(Action<bool> answered);

    /// <summary>Sends <paramref name="picture"/> as a PNG with <paramref name="body"/> to the messaging app.</summary>
    void SharePictureToTelegram(PixelImage picture, string body, string chooserTitle);
}
