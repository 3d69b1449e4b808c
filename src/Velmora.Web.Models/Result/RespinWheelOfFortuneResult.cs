namespace Velmora.Web.Models.Result;

public class RespinWheelOfFortuneResult : BaseResult
{
    public int Cookies { get; set; }
    public int? League { get; set; }
    /// <summary>The new outcome; its sectors are those of the first wheel.</summary>
    public WheelOfFortune? WheelOfFortune { get; set; }
}
