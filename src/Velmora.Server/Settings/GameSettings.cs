namespace Velmora.Server.Settings;

/// <summary>What the operator decides: the online mode's texts, fees and timers, prizes and prices.</summary>
public sealed class GameSettings
{
    /// <summary>Clients below this version are told to update.</summary>
    public double MinimumVersion { get; set; }
    /// <summary>Shows the cross-promotion button of the prize list.</summary>
    public bool Activator { get; set; }
    public OnlineSettings Online { get; set; } = new();
    public PrizeSettings Prizes { get; set; } = new();
    /// <summary>Price of wheel spin number i + 1; the first spin is free.</summary>
    public List<int> WheelPrices { get; set; } = [0, 100, 200, 500, 1000, 2000, 5000, 10000, 20000, 50000, 100000];
    public int StickerPrice { get; set; } = 200;
    public int CharacterPrice { get; set; } = 300;
    /// <summary>Highest sticker-pack or character number a client may buy.</summary>
    public int MaxItemId { get; set; } = 63;
    /// <summary>Coins a player earns for each friend who enters their referral code.</summary>
    public int ReferrerGift { get; set; } = 100;
    public int MatchLevelCount { get; set; } = 5;
    /// <summary>Words whose letters VIP wheels award, in order.</summary>
    public List<string> GameWords { get; set; } = ["ولمورا"];
    public int LeaderboardTop { get; set; } = 10;
    public int LeaderboardAround { get; set; } = 2;
}

public sealed class OnlineSettings
{
    public string NormalText { get; set; } = "بازی معمولی";
    public string NormalDescription { get; set; } = "رقابت دوستانه با جایزه سکه";
    public int NormalFee { get; set; } = 50;
    public string ProText { get; set; } = "بازی حرفه ای";
    public string ProDescription { get; set; } = "برنده گردونه جایزه را می چرخاند";
    public int ProFee { get; set; } = 100;
    public string VipText { get; set; } = "بازی ویژه";
    public string VipDescription { get; set; } = "گردونه ویژه با حروف کلمه جایزه";
    public int VipFee { get; set; } = 200;
    /// <summary>When VIP matches close (UTC, "yyyy-MM-dd HH:mm:ss"); unset: at the end of each week.</summary>
    public DateTime? VipClosesAt { get; set; }
    public int GameTime { get; set; } = 90;
    /// <summary>Address the game opens to check it is online; empty: this server's own health address.</summary>
    public string CheckUrl { get; set; } = "";
    public string LeaderboardTitle { get; set; } = "";
}

public sealed class PrizeSettings
{
    public int NormalCoins { get; set; } = 100;
    public int NormalCookies { get; set; } = 2;
    public int ProCookies { get; set; } = 4;
    public int VipCookies { get; set; } = 8;
    /// <summary>Coin amounts of a wheel's coin sectors.</summary>
    public List<int> WheelCoins { get; set; } = [50, 100, 150, 200, 300, 500];
    public List<int> WheelCookies { get; set; } = [1, 2, 5];
}
