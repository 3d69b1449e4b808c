namespace Velmora.Game.Core.Content;

/// <summary>One story episode.</summary>
public sealed class StoryNode
{
    public int EpisodeNumber { get; set; }
    public string? Title { get; set; }
    /// <summary>Place line, or "none".</summary>
    public string? Place { get; set; }
    public DialogEnums.Background Background { get; set; }
    /// <summary>Time line, or "none".</summary>
    public string? Time { get; set; }
    public DialogEnums.BGM BGM { get; set; }
    public List<Dialog>? Dialogs { get; set; }
}
