namespace Velmora.Game.Core.Texts;

/// <summary>
/// The interface language the game is showing now. One lives on the game's services; the settings screen and the
/// start-up set it from the stored choice, and every <see cref="UiText"/> reads it when a scene builds its labels.
/// </summary>
public sealed class UiLanguage
{
    public InterfaceLanguage Current { get; set; }

    public bool IsEnglish => Current == InterfaceLanguage.English;

    /// <summary>The language the running game shows; Persian before the game manager has started.</summary>
    public static InterfaceLanguage OfRunningGame => GameManager.instance?.Services.Language.Current ?? InterfaceLanguage.Persian;
}
