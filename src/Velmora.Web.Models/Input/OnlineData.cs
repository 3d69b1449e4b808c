namespace Velmora.Web.Models.Input;

/// <summary>What happened in one online match; travels only enciphered inside <see cref="SendOnlineDataInput.Data"/>.</summary>
public class OnlineData
{
    /// <summary>Every word submitted, in order, right or wrong.</summary>
    public List<CookieAnswerLog>? UserLogs { get; set; }
    public int OpponentScore { get; set; }
    public int HelpCount { get; set; }
}
