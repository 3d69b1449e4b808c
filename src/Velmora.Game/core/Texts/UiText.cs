using System.Diagnostics.CodeAnalysis;

namespace Velmora.Game.Core.Texts;

/// <summary>
/// One interface text in both languages, the Persian first. Wherever a string is expected it reads as the language
/// the running game shows (Persian before the game has started), so a scene builds its labels exactly as it would
/// from a plain string. Placeholders ({0}, {1}) and line breaks mean the same in both.
/// </summary>
public sealed class UiText(string persian, string english)
{
    public string Persian { get; } = persian;

    public string English { get; } = english;

    public string In(InterfaceLanguage language) => language == InterfaceLanguage.English ? English : Persian;

    public override string ToString() => In(UiLanguage.OfRunningGame);

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator string?(UiText? text) => text?.ToString();
}
