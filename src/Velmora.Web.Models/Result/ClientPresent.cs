namespace Velmora.Web.Models.Result;

/// <summary>A piece of news or a present the menu shows.</summary>
public class ClientPresent
{
    public int PresentId { get; set; }
    public string? Title { get; set; }
    /// <summary>Coins given once, when its button is pressed.</summary>
    public int Gift { get; set; }
    public string? ImageUrl { get; set; }
    public string? Description { get; set; }
    public string? PresentType { get; set; }
    public string? ExternalUrl { get; set; }
    /// <summary>How many times it may open by itself.</summary>
    public int ShowCount { get; set; }
}
