namespace Velmora.Web.Models.Result;

public class WheelOfFortune
{
    /// <summary>Id of the sector the wheel must stop on.</summary>
    public int PrizeId { get; set; }
    /// <summary>The sectors in order.</summary>
    public List<WheelOfFortuneItem>? Package { get; set; }
    public int PackageNumber { get; set; }
    /// <summary>Chance, in percent, of a letter on the next spin.</summary>
    public double NextLetterChance { get; set; }
    public string? CongratText { get; set; }
}
