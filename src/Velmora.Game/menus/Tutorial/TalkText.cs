using System.Text.RegularExpressions;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>
/// Talk written with line breaks for one bubble size, made to flow: the breaks become spaces and runs of spaces one,
/// so the bubble's own even wrapping decides the lines and no word is left alone on one.
/// </summary>
public static partial class TalkText
{
    public static string Flowing(string text) => Spaces().Replace(text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' '), " ").Trim();

    [GeneratedRegex(" {2,}")]
    private static partial Regex Spaces();
}
