/*
 * Holds the settings screen's wording as UiText pairs, Persian first and English second, so both
 * versions of a text are edited on one line. Fixed labels are public fields, while the two methods
 * turn a stored setting into its display name. Both return a plain string, so a caller that keeps
 * the result keeps that wording until it asks again.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Settings;

/// <summary>Persian texts of the settings screen.</summary>
public static class SettingsStrings
{
    public static readonly UiText Title = new("تنظیمات", "Settings");
    public static readonly UiText Music = new("صدای موسیقی", "Music volume");
    public static readonly UiText Effects = new("صدای جلوه‌ها", "Effects volume");
    public static readonly UiText TextSize = new("اندازه‌ی نوشته‌ها", "Text size");
    public static readonly UiText ReducedMotion =
        new("حرکت کمتر (بدون لرزش و ذره‌های پران)",
            "Less motion (no shakes or sparks)");
    public static readonly UiText Palette = new("رنگ‌ها", "Colours");
    public static readonly UiText Language = new("زبان", "Language");
    public static readonly UiText HighContrast = new("کنتراست بالا", "High contrast");
    public static readonly UiText On = new("روشن", "On");
    public static readonly UiText Off = new("خاموش", "Off");
    /// <summary>
    /// A plain constant, since both languages share the sign; it is the true minus sign, not the
    /// keyboard hyphen, so a search for "-" misses it.
    /// </summary>
    public const string Less = "−";
    public const string More = "+";
    /// <summary>A percentage: "۸۰٪".</summary>
    public static readonly UiText Percent = new("{0}٪", "{0}%");
    public static readonly UiText Version = new("نسخه‌ی {0}", "Version {0}");

    /// <summary>Each language is named in itself, so a player who cannot read the other one still finds theirs.</summary>
    public static string LanguageName(InterfaceLanguage language) => language == InterfaceLanguage.English ? "English" : "فارسی";

    /// <summary>The colour sets by the kind of colour blindness they suit.</summary>
    public static string PaletteName(ColourPalette palette) => palette switch
    {
        ColourPalette.Protanopia => Protanopia,
        ColourPalette.Deuteranopia => Deuteranopia,
        ColourPalette.Tritanopia => Tritanopia,
        _ => StandardColours,
    };

    private static readonly UiText Protanopia = new("قرمزکوری", "Red-blind");
    private static readonly UiText Deuteranopia = new("سبزکوری", "Green-blind");
    private static readonly UiText Tritanopia = new("آبی‌کوری", "Blue-blind");
    /// <summary>
    /// PaletteName falls back to this for a palette value without its own arm, so a newly added
    /// palette reads "Standard" until it gets one.
    /// </summary>
    private static readonly UiText StandardColours = new("معمولی", "Standard");
}
