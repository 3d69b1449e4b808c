namespace Velmora.Game.Menus.Story;

/// <summary>The scene's music as the story overlay sees it: hushed while an episode is told.</summary>
public interface IStoryMusic
{
    bool Muted { get; set; }
}
