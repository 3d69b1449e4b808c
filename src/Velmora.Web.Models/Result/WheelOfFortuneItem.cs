using Velmora.Web.Helpers;

namespace Velmora.Web.Models.Result;

/// <summary>One sector of the online wheel.</summary>
public class WheelOfFortuneItem
{
    public int Id { get; set; }
    public WireEnums.PrizeTypes Type { get; set; }
    /// <summary>An amount as decimal text, or for a letter prize the letter itself.</summary>
    public string? Value { get; set; }
    public int Min { get; set; }
    public int Max { get; set; }
}
