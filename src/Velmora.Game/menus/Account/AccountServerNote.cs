using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// The line the account popups show about where accounts live: the game's own server keeps them on this computer,
/// so an account made here is unknown to another installation unless both use one shared server.
/// </summary>
public static class AccountServerNote
{
    public static readonly UiText OwnServerSignup =
        new("سرور بازی: همین رایانه\r\nحسابی که اینجا بسازی فقط روی همین رایانه است، مگر اینکه بازی به یک سرور مشترک وصل باشد",
            "Game server: this computer\nAn account made here exists only on this computer, unless the game uses a shared server");
    public static readonly UiText OwnServerLogin =
        new("سرور بازی: همین رایانه\r\nفقط حساب‌هایی که روی همین رایانه ساخته شده‌اند اینجا شناخته می‌شوند، مگر اینکه بازی به یک سرور مشترک وصل باشد",
            "Game server: this computer\nOnly accounts made on this computer are known here, unless the game uses a shared server");
    public static readonly UiText SharedServerPrefix = new("سرور بازی: ", "Game server: ");

    /// <returns>Null when there is no server (nothing to say).</returns>
    public static string? For(string? serverAddress, bool forLogin)
    {
        if (serverAddress is null || !Uri.TryCreate(serverAddress, UriKind.Absolute, out var uri)) return null;
        if (uri.IsLoopback) return forLogin ? OwnServerLogin : OwnServerSignup;
        // an address is Latin text: it keeps its own digits
        return SharedServerPrefix + uri.Authority;
    }
}
