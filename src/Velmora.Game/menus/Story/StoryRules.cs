using Velmora.Game.Core.Content;

namespace Velmora.Game.Menus.Story;

/// <summary>When an episode is told, and which one.</summary>
public static class StoryRules
{
    public const int LevelsPerEpisode = 8;

    /// <summary>
    /// The progress episode plays before the 8th, 16th, 24th … level (0-based index 7, 15, 23 …) when that level
    /// is the player's next one and carries no tutorial step.
    /// </summary>
    public static bool TellsStory(int levelIndex, bool isNextLevel, IReadOnlyCollection<int> tutorialLevelNumbers) =>
        levelIndex % LevelsPerEpisode == LevelsPerEpisode - 1
        && !tutorialLevelNumbers.Contains(levelIndex + 1)
        && isNextLevel;

    /// <summary>The first episode numbered <paramref name="episodeNumber"/>; none past the end or at a gap in the numbers.</summary>
    public static StoryNode? FindEpisode(IReadOnlyList<StoryNode> story, int episodeNumber)
    {
        foreach (var node in story)
            if (node.EpisodeNumber == episodeNumber) return node;
        return null;
    }

    /// <summary>The title card: "قسمت {0} \n{1}", the episode counted from one as players count (the file counts from zero).</summary>
    public static string Title(StoryNode node) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, StoryStrings.TitleFormat, node.EpisodeNumber + 1, node.Title ?? "");

    /// <summary>A place or time line; "none" means no line.</summary>
    public static string OptionalLine(string? text) => text is null or "none" ? "" : text;

    /// <summary>Dialog text as shown: every "&amp;" breaks the line.</summary>
    /// <summary>
    /// A line as the bubble shows it: the file's "&" breaks are written for a phone's bubble, so they become
    /// spaces and the bubble wraps the line evenly at its own width.
    /// </summary>
    public static string DialogText(string? text) =>
        Tutorial.TalkText.Flowing((text ?? "").Replace("&", " ", StringComparison.Ordinal));
}
