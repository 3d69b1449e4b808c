/*
 * Turns the text of one episode file into a story node plus the source line number of each dialog.
 * Parse takes the episode number from the file name, lets ReadFrontMatter consume the header, then
 * reads the remaining lines one by one through ReadDialog. The position in the line array passes
 * by reference from the header step to the dialog loop, so the header must be read first. Format
 * errors throw a StoryFormatException with the file and a 1-based line, and the first one ends the
 * parse.
 */
using System.Text.RegularExpressions;
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.StorySource;

/// <summary>
/// Reads one episode file: a front matter block (title, place, time between two "---" lines) and then one dialog per line,
/// <c>speaker[ name=…] | side | pose | sfx | text</c>. Blank lines and lines starting with "#" are skipped.
/// The episode number comes from the file name, episode-NN.md.
/// </summary>
public static partial class EpisodeParser
{
    private const string Fence = "---";
    /// <summary>
    /// Both the keys allowed and the keys required, matched with exact case. A key added here
    /// becomes mandatory in every episode, and Parse must also copy it into the node.
    /// </summary>
    private static readonly string[] FrontMatterKeys = ["title", "place", "time"];

    /// <summary>
    /// Ignores any folder in the path and accepts one or more digits, so episode-7.md and
    /// episode-07.md both give 7.
    /// </summary>
    public static int NumberFromFileName(string fileName)
    {
        var match = FileNamePattern().Match(Path.GetFileName(fileName));
        if (!match.Success) throw new StoryFormatException(fileName, 1, "the file name must be episode-NN.md");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public static SourceEpisode Parse(string fileName, string text)
    {
        string file = Path.GetFileName(fileName);
        int number = NumberFromFileName(file);
        // Line endings are unified first, so a Windows file does not split differently and the
        // reported numbers match what an editor shows.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        int at = 0;
        // Leaves the position on the first line after the closing fence, where the dialog loop
        // picks up.
        var header = ReadFrontMatter(file, lines, ref at);
        var node = new StoryNode
        {
            EpisodeNumber = number,
            Title = header["title"],
            Place = header["place"],
            Time = header["time"],
            Background = DialogEnums.Background.none,
            BGM = DialogEnums.BGM.none,
            Dialogs = [],
        };
        // Runs parallel to the node's dialogs: entry i is the 1-based source line of dialog i.
        // Skipped lines add to neither list.
        var sourceLines = new List<int>();
        for (; at < lines.Length; at++)
        {
            string line = lines[at].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var dialog = ReadDialog(file, at + 1, line);
            // Set before the dialog is added, so the count is its own zero-based position. Blank
            // and comment lines leave no gaps in the numbering.
            dialog.Index = node.Dialogs.Count;
            node.Dialogs.Add(dialog);
            sourceLines.Add(at + 1);
        }
        return new SourceEpisode(file, node, sourceLines);
    }

    /// <summary>
    /// Skips leading blank lines, checks the opening fence, collects the keys in any order and
    /// returns with the position just past the closing fence. The result holds every required key
    /// with a non-empty value, which is why Parse can index it without checking.
    /// </summary>
    private static Dictionary<string, string> ReadFrontMatter(string file, string[] lines, ref int at)
    {
        while (at < lines.Length && lines[at].Trim().Length == 0) at++;
        if (at >= lines.Length || lines[at].Trim() != Fence)
            throw new StoryFormatException(file, at + 1, "the episode must start with a front matter block (---)");
        // The position is zero-based and already moved on, so its new value equals the 1-based
        // number of the fence line: a fence at index 0 gives 1. It is kept for the error about an
        // unclosed block.
        int fenceLine = ++at;  // the opening --- is the line before the first key
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (; at < lines.Length && lines[at].Trim() != Fence; at++)
        {
            string line = lines[at].Trim();
            if (line.Length == 0) continue;
            // Only the first colon separates, so a value may contain more: "time: 20:30" gives the
            // key time and the value 20:30.
            int colon = line.IndexOf(':');
            string key = colon < 0 ? line : line[..colon].Trim();
            if (colon < 0 || !FrontMatterKeys.Contains(key))
                throw new StoryFormatException(file, at + 1, $"expected one of {string.Join(", ", FrontMatterKeys)} as 'key: value'");
            if (values.ContainsKey(key)) throw new StoryFormatException(file, at + 1, $"'{key}' is given twice");
            string value = PersianText.Normalise(line[(colon + 1)..].Trim());
            // Checked after normalising, so a value that ends up empty is refused too. The word
            // none is stored like any other value.
            if (value.Length == 0) throw new StoryFormatException(file, at + 1, $"'{key}' is empty (write none for no line)");
            values[key] = value;
        }
        // The loop also stops at the end of the text. This is tested before the missing keys, so
        // an unclosed block is reported as such, at its opening fence.
        if (at >= lines.Length) throw new StoryFormatException(file, fenceLine, "the front matter block is not closed with ---");
        foreach (string key in FrontMatterKeys)
            if (!values.ContainsKey(key)) throw new StoryFormatException(file, at + 1, $"the front matter has no '{key}'");
        // Steps over the closing fence; otherwise Parse would read it as a dialog line and reject
        // it for having too few fields.
        at++;
        return values;
    }

    private static Dialog ReadDialog(string file, int lineNumber, string line)
    {
        // At most five pieces, so any further "|" stays in the text: a last field of "a|b" is kept
        // whole.
        string[] fields = line.Split('|', 5);
        if (fields.Length < 5)
            throw new StoryFormatException(file, lineNumber, "expected 'speaker | side | pose | sfx | text'");
        var (character, name) = ReadSpeaker(file, lineNumber, fields[0].Trim());
        // Removes the spaces around each "&", so "a & b" and "a&b" give the same text.
        string text = PersianText.Normalise(BreakSpaces().Replace(fields[4].Trim(), "&"));
        // A text made only of "&" signs and spaces counts as empty.
        if (text.Replace("&", "").Trim().Length == 0) throw new StoryFormatException(file, lineNumber, "the line has no text");
        return new Dialog
        {
            Character = character,
            CharacterNameFa = name,
            LMR = ReadEnum<DialogEnums.LMR>(file, lineNumber, fields[1].Trim(), "side"),
            Pos = ReadEnum<DialogEnums.Pos>(file, lineNumber, fields[2].Trim(), "pose"),
            SFX = ReadEnum<DialogEnums.SFX>(file, lineNumber, fields[3].Trim(), "sound"),
            Text = text,
        };
    }

    /// <summary>
    /// Accepts a speaker id alone or an id followed by name=…. A given name wins over the usual
    /// one, and a speaker with neither is an error, so the returned name is never empty.
    /// </summary>
    private static (DialogEnums.Character, string) ReadSpeaker(string file, int lineNumber, string field)
    {
        string id = field, name = "";
        // Splits at the first space only, so the name itself may contain spaces: "amoo name=A B"
        // gives amoo and "A B".
        int space = field.IndexOf(' ');
        if (space >= 0)
        {
            id = field[..space];
            string rest = field[(space + 1)..].Trim();
            if (!rest.StartsWith("name=", StringComparison.Ordinal))
                throw new StoryFormatException(file, lineNumber, $"after the speaker only name=… may follow, not '{rest}'");
            name = PersianText.Normalise(rest["name=".Length..].Trim());
            if (name.Length == 0) throw new StoryFormatException(file, lineNumber, "name= is empty");
        }
        var character = ReadEnum<DialogEnums.Character>(file, lineNumber, id, "speaker");
        if (name.Length == 0)
            name = CharacterNames.Of(character)
                ?? throw new StoryFormatException(file, lineNumber, $"{id} has no usual name; give one with name=…");
        return (character, name);
    }

    private static T ReadEnum<T>(string file, int lineNumber, string value, string what) where T : struct, Enum
    {
        // Member names only, spelled exactly: a number or another casing would hide a typo.
        if (Enum.GetNames<T>().Contains(value, StringComparer.Ordinal)) return Enum.Parse<T>(value);
        // Lists the accepted names, so the writer can correct the line without looking up the
        // enum.
        throw new StoryFormatException(file, lineNumber,
            $"unknown {what} '{value}' (one of {string.Join(", ", Enum.GetNames<T>())})");
    }

    [GeneratedRegex(@"^episode-(\d+)\.md$")]
    private static partial Regex FileNamePattern();

    /// <summary>
    /// Works on each "&amp;" separately, so "a &amp;&amp; b" becomes "a&amp;&amp;b" and doubled
    /// signs are kept.
    /// </summary>
    [GeneratedRegex(@"\s*&\s*")]
    private static partial Regex BreakSpaces();
}
