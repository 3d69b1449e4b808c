using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Core.Profile;

/// <summary>Which colours the game draws with; the colour-blind ones also mark each state with a shape.</summary>
public enum ColourPalette { Standard, Protanopia, Deuteranopia, Tritanopia }

/// <summary>
/// The player's comfort choices — volumes, text size, motion, colours — read from and written to the preferences
/// store, one key each. A damaged or out-of-range value reads as its default, so a bad file never stops the game.
/// </summary>
public sealed class ComfortSettings(IPreferencesStore preferences)
{
    public const int FullVolume = 100;
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    public int MusicVolume
    {
        get => Percent(PreferenceKeys.MusicVolume);
        set => preferences.SetInt(PreferenceKeys.MusicVolume, Math.Clamp(value, 0, FullVolume));
    }

    public int EffectsVolume
    {
        get => Percent(PreferenceKeys.EffectsVolume);
        set => preferences.SetInt(PreferenceKeys.EffectsVolume, Math.Clamp(value, 0, FullVolume));
    }

    /// <summary>100, 125 or 150.</summary>
    public int TextSize
    {
        get
        {
            int size = preferences.GetInt(PreferenceKeys.TextSize, TextSizes[0]);
            return TextSizes.Contains(size) ? size : TextSizes[0];
        }
        set => preferences.SetInt(PreferenceKeys.TextSize,
            TextSizes.Contains(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Text size is 100, 125 or 150."));
    }

    public bool ReducedMotion
    {
        get => preferences.GetBool(PreferenceKeys.ReducedMotion);
        set => preferences.SetBool(PreferenceKeys.ReducedMotion, value);
    }

    public ColourPalette Palette
    {
        get
        {
            // only the names themselves: Enum.Parse would also take "2" or "Standard, Tritanopia"
            string name = preferences.GetString(PreferenceKeys.ColourPalette);
            return Enum.GetNames<ColourPalette>().Contains(name) ? Enum.Parse<ColourPalette>(name) : ColourPalette.Standard;
        }
        set => preferences.SetString(PreferenceKeys.ColourPalette, value == ColourPalette.Standard ? "" : value.ToString());
    }

    public bool HighContrast
    {
        get => preferences.GetBool(PreferenceKeys.HighContrast);
        set => preferences.SetBool(PreferenceKeys.HighContrast, value);
    }

    /// <summary>
    /// Hands the stored choices to the engine, the sound output and the colours scenes build with; the mute button
    /// stays on top (master volume).
    /// </summary>
    public void ApplyTo(ComfortOptions comfort, IAudioPlayer audio)
    {
        audio.MasterVolume = preferences.GetBool(PreferenceKeys.IsMute) ? 0f : 1f;
        audio.MusicVolume = MusicVolume / (float)FullVolume;
        audio.EffectsVolume = EffectsVolume / (float)FullVolume;
        comfort.TextScale = TextSize / 100f;
        comfort.ReducedMotion = ReducedMotion;
        ColourScheme.instance = ColourScheme.For(Palette, HighContrast);
    }

    private int Percent(string key)
    {
        int value = preferences.GetInt(key, FullVolume);
        return value is >= 0 and <= FullVolume ? value : FullVolume;
    }
}
