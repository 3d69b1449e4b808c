namespace Velmora.Web.Models.Result;

/// <summary>Server-side settings of the online mode, part of the initial data.</summary>
public class OnlineConfig
{
    public string? NormalText { get; set; }
    public string? NormalDescription { get; set; }
    public int NormalFee { get; set; }
    public string? ProText { get; set; }
    public string? ProDescription { get; set; }
    public int ProFee { get; set; }
    public string? VipText { get; set; }
    public string? VipDescription { get; set; }
    public int VipFee { get; set; }
    /// <summary>Time left until VIP matches close; on the wire as d.hh:mm:ss.</summary>
    public TimeSpan VipRemaining { get; set; }
    /// <summary>Match length in seconds.</summary>
    public int GameTime { get; set; }
    /// <summary>Address opened to test that the device is online.</summary>
    public string? CheckUrl { get; set; }
    public string? LeaderboardTitle { get; set; }
}
