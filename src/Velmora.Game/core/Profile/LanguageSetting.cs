using Velmora.Engine.Hosting;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// The stored interface language, one preference key like the comfort choices. Anything but "en" — a missing,
/// damaged or unknown value — reads as Persian, the game's own language.
/// </summary>
public sealed class LanguageSetting(IPreferencesStore preferences)
{
    private const string EnglishValue = "en";

    public InterfaceLanguage Language
    {
        get => preferences.GetString(PreferenceKeys.InterfaceLanguage) == EnglishValue ? InterfaceLanguage.English : InterfaceLanguage.Persian;
        set => preferences.SetString(PreferenceKeys.InterfaceLanguage, value == InterfaceLanguage.English ? EnglishValue : "");
    }

    /// <summary>Texts read the language from <paramref name="language"/>; the engine lays them out in its direction.</summary>
    public void ApplyTo(UiLanguage language, ComfortOptions comfort)
    {
        language.Current = Language;
        comfort.LeftToRightInterface = language.IsEnglish;
    }
}
