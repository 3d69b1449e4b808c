/*
 * Lets the popups run where nothing can be shared: permission is refused and share calls are
 * dropped silently.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Popups;

/// <summary>For a host that cannot share; the buttons do nothing.</summary>
public sealed class NoReferralSharing : IReferralSharing
{
    public void ShareText(string subject, string chooserTitle, string body) { }
    public void ShareSms(string body) { }
    public bool HasStoragePermission() => false;
    /// <summary>
    /// Answers before returning, so a caller waiting on the callback is not left hanging.
    /// </summary>
    public void RequestStoragePermission(Action<bool> answered) => answered(false);
    public void SharePictureToTelegram(PixelImage picture, string body, string chooserTitle) { }
}
