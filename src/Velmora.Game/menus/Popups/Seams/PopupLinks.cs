namespace Velmora.Game.Menus.Popups;

/// <summary>Addresses the popups open; settings of the build rather than of the code.</summary>
public sealed class PopupLinks
{
    public string TelegramChannel { get; init; } = "https://t.me/ostrel_games";
    public string TarnwickStorePage { get; init; } = "bazaar://details?id=com.ostrel.tarnwick";
    public string MelodrinStorePage { get; init; } = "bazaar://details?id=com.melodrin.app";
    public string GameStorePage { get; init; } = "bazaar://details?id=com.velmora.game";
    public string DownloadLink { get; init; } = "https://cafebazaar.ir/app/com.velmora.game";
}
