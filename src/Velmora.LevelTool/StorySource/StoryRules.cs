/*
 * Applies the story's rules to episodes already in memory and gathers one message per broken rule
 * instead of stopping at the first. Check looks at the numbering across the whole list, then at
 * each episode's header fields and dialogs, with all helpers appending to the same problem list.
 * Each episode comes paired with a function that turns a dialog position, or null, into a
 * location, so the rules need not know whether the episode came from a source file or the built
 * JSON.
 */
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.StorySource;

/// <summary>
/// The rules every told episode must keep, whichever form it was read from. <paramref name="where"/> of each entry names an
/// episode's place (dialog index, or null for the episode as a whole) in the reader's own terms.
/// </summary>
internal static class StoryRules
{
    public const int MinLines = 8;
    public const int MaxLines = 25;
    /// <summary>Longest run of text between forced breaks that still fits a phone's speech bubble.</summary>
    public const int MaxBubbleLine = 90;
    private static readonly char[] LatinPunctuation = [',', '?', ';'];

    public static List<string> Check(IReadOnlyList<(StoryNode Node, Func<int?, string> Where)> episodes, int minimumEpisodes)
    {
        var problems = new List<string>();
        CheckNumbering(episodes, minimumEpisodes, problems);
        foreach (var (node, where) in episodes) CheckEpisode(node, where, problems);
        return problems;
    }

    private static void CheckNumbering(IReadOnlyList<(StoryNode Node, Func<int?, string> Where)> episodes, int minimum,
        List<string> problems)
    {
        var seen = new HashSet<int>();
        foreach (var (node, where) in episodes)
        {
            // A negative number is reported and kept out of the set, so it affects neither the gap
            // search nor the count below. Add returns false for a number already present, which is
            // how the second and later copies are caught.
            if (node.EpisodeNumber < 0) problems.Add($"{where(null)}: episode number {node.EpisodeNumber} is negative");
            else if (!seen.Add(node.EpisodeNumber)) problems.Add($"{where(null)}: episode {node.EpisodeNumber} appears twice");
        }
        // The story stops at the first missing number, so every later episode would never be told.
        int top = seen.Count == 0 ? -1 : seen.Max();
        // Numbering starts at 0. With episodes 0, 1 and 3 the top is 3 and only 2 is reported;
        // with no valid number the top is -1 and the loop does not run.
        for (int n = 0; n < top; n++)
            if (!seen.Contains(n)) problems.Add($"story: episode {n} is missing, so episodes after it are never told");
        // The set holds distinct numbers, so a repeated episode does not help to reach the
        // minimum.
        if (seen.Count < minimum) problems.Add($"story: {seen.Count} episodes, at least {minimum} expected");
    }

    private static void CheckEpisode(StoryNode node, Func<int?, string> where, List<string> problems)
    {
        CheckLine(node.Title, "title", allowNone: false, where(null), problems);
        CheckLine(node.Place, "place", allowNone: true, where(null), problems);
        CheckLine(node.Time, "time", allowNone: true, where(null), problems);
        // An enum variable can hold any number of its underlying type, so a value with no named
        // member has to be looked for explicitly.
        if (!Enum.IsDefined(node.Background) || !Enum.IsDefined(node.BGM))
            problems.Add($"{where(null)}: background or music is not a known value");
        // A null list is treated as empty and so fails the line count below; 8 and 25 lines both
        // pass.
        var dialogs = node.Dialogs ?? [];
        if (dialogs.Count is < MinLines or > MaxLines)
            problems.Add($"{where(null)}: {dialogs.Count} dialog lines, expected {MinLines} to {MaxLines}");
        // The location is looked up by list position, not by the dialog's own Index, which may
        // itself be wrong.
        for (int i = 0; i < dialogs.Count; i++) CheckDialog(dialogs[i], i, where(i), problems);
    }

    /// <summary>
    /// Adds at most one problem per value: the Arabic letter test runs only once the value is known
    /// to hold a Persian letter.
    /// </summary>
    private static void CheckLine(string? value, string what, bool allowNone, string where, List<string> problems)
    {
        // Only the exact word "none" counts as a deliberate blank. A title or speaker's name of
        // "none" falls through and fails for having no Persian letter.
        if (allowNone && value == "none") return;
        if (string.IsNullOrWhiteSpace(value) || !PersianText.HasPersianLetter(value))
            problems.Add($"{where}: the {what} is missing or not Persian{(allowNone ? " (write none for no line)" : "")}");
        else if (PersianText.HasArabicLetters(value))
            problems.Add($"{where}: the {what} uses Arabic ي or ك instead of Persian ی or ک");
    }

    private static void CheckDialog(Dialog dialog, int position, string where, List<string> problems)
    {
        if (dialog is null) { problems.Add($"{where}: the dialog is null"); return; }
        if (dialog.Index != position) problems.Add($"{where}: Index is {dialog.Index}, expected {position}");
        if (!Enum.IsDefined(dialog.Character)) problems.Add($"{where}: speaker {(int)dialog.Character} is not a character");
        if (!Enum.IsDefined(dialog.LMR)) problems.Add($"{where}: side {(int)dialog.LMR} is not l, m or r");
        if (!Enum.IsDefined(dialog.Pos)) problems.Add($"{where}: pose {(int)dialog.Pos} is not a pose");
        if (!Enum.IsDefined(dialog.SFX)) problems.Add($"{where}: sound {(int)dialog.SFX} is not a sound");
        CheckLine(dialog.CharacterNameFa, "speaker's name", allowNone: false, where, problems);
        string text = dialog.Text ?? "";
        // Without Persian text the remaining text rules would only add noise, so the method ends
        // here; a null text arrives as an empty string and stops here too.
        if (!PersianText.HasPersianLetter(text)) { problems.Add($"{where}: the text is missing or not Persian"); return; }
        if (PersianText.HasArabicLetters(text)) problems.Add($"{where}: the text uses Arabic ي or ك instead of Persian ی or ک");
        // A Latin comma or question mark sits on the wrong side of a right-to-left word once the line is shaped.
        if (text.IndexOfAny(LatinPunctuation) >= 0) problems.Add($"{where}: the text uses Latin , ? or ; (write ، ؟ ؛)");
        // Each & is a forced break, so "a&&b" gives three parts with an empty middle one, and a
        // leading or trailing & also leaves an empty part. Length is measured with surrounding
        // spaces included: 90 characters pass, 91 do not.
        foreach (string part in text.Split('&'))
        {
            if (part.Trim().Length == 0) problems.Add($"{where}: a line break (&) leaves an empty line in the bubble");
            else if (part.Length > MaxBubbleLine)
                problems.Add($"{where}: a bubble line of {part.Length} characters, at most {MaxBubbleLine} fit (break it with &)");
        }
    }
}
