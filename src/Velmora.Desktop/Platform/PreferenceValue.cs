namespace Velmora.Desktop.Platform;

/// <summary>One stored preference: its type travels with it, so an int never comes back as a float.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Integer, float Real, bool Flag)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, value, 0, 0f, false);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, null, value, 0f, false);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value, false);
    public static PreferenceValue Of(bool value) => new(PreferenceKind.Bool, null, 0, 0f, value);
}
