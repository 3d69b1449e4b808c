/*
 * Answers a match report with the cookies and league and, unless null, a wheel to spin.
 */
namespace Velmora.Web.Models.Result;

/// <summary>Outcome of a match.</summary>
public class SendOnlineDataResult : BaseResult
{
    public int Cookies { get; set; }
    public int? League { get; set; }
    public int CookiePrize { get; set; }
    public WheelOfFortune? WheelOfFortune { get; set; }
}
