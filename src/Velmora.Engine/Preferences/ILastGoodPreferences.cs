namespace Velmora.Engine.Preferences;

/// <summary>
/// A store that keeps the copy its last write replaced. A value found damaged at start can be taken from that
/// copy instead of being thrown away; the values are those the copy held when the store was opened.
/// </summary>
public interface ILastGoodPreferences
{
    /// <summary>The string the last good copy holds under <paramref name="key"/>; false when it has none.</summary>
    bool TryGetLastGoodString(string key, out string value);
}
