using Velmora.Game.Core.Profile;

namespace Velmora.Game.Menus.Settings;

/// <summary>Persian texts of the settings screen.</summary>
public static class SettingsStrings
{
    public const string Title = "تنظیمات";
    public const string Music = "صدای موسیقی";
    public const string Effects = "صدای جلوه‌ها";
    public const string TextSize = "اندازه‌ی نوشته‌ها";
    public const string ReducedMotion = "حرکت کمتر (بدون لرزش و ذره‌های پران)";
    public const string Palette = "رنگ‌ها";
    public const string HighContrast = "کنتراست بالا";
    public const string On = "روشن";
    public const string Off = "خاموش";
    public const string Less = "−";
    public const string More = "+";
    /// <summary>A percentage: "۸۰٪".</summary>
    public const string Percent = "{0}٪";
    public const string Version = "نسخه‌ی {0}";

    /// <summary>The colour sets by the kind of colour blindness they suit.</summary>
    public static string PaletteName(ColourPalette palette) => palette switch
    {
        ColourPalette.Protanopia => "قرمزکوری",
        ColourPalette.Deuteranopia => "سبزکوری",
        ColourPalette.Tritanopia => "آبی‌کوری",
        _ => "معمولی",
    };
}
