namespace Velmora.Game.Menus.Tutorial;

/// <summary>
/// The small line under the guide's words: a tap anywhere goes on only when the step waits for a tap; when it
/// waits for a control, the line names that control (or the place the hand points at).
/// </summary>
public static class TalkHint
{
    public static string For(bool tapGoesOn, string? controlName) =>
        tapGoesOn ? TutorialTexts.TapToGoOn
        : string.IsNullOrWhiteSpace(controlName) ? TutorialTexts.PressPointedToGoOn
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, TutorialTexts.PressNamedToGoOn, controlName.Trim());
}
