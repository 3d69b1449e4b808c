namespace Velmora.Web.Models.Result;

/// <summary>The word whose letters the online wheel can award.</summary>
public class GameWord
{
    public string? Word { get; set; }
    /// <summary>Positions in <see cref="Word"/> already collected.</summary>
    public List<int>? Progress { get; set; }
}
