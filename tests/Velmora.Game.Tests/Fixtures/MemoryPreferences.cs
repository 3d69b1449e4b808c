using Velmora.Engine.Preferences;

namespace Velmora.Game.Tests.Fixtures;

/// <summary>
/// A preferences store in memory; typed like the real one, so a key read as another type gives the default.
/// <see cref="LastGood"/> plays the desktop store's last good copy (empty unless a test fills it).
/// </summary>
public sealed class MemoryPreferences : IPreferencesStore, ILastGoodPreferences
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive.
    /// </summary>
    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> LastGood { get; } = new(StringComparer.Ordinal);

    public bool TryGetLastGoodString(string key, out string value) => LastGood.TryGetValue(key, out value!);

    public bool HasKey(string key) => Values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key) as string ?? defaultValue;
    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key) is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Values.GetValueOrDefault(key) is float f ? f : defaultValue;
    public bool GetBool(string key, bool defaultValue = false) => Values.GetValueOrDefault(key) is bool b ? b : defaultValue;
    public void SetString(string key, string value) => Values[key] = value;
    public void SetInt(string key, int value) => Values[key] = value;
    public void SetFloat(string key, float value) => Values[key] = value;
    public void SetBool(string key, bool value) => Values[key] = value;
    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();
    public void Flush() { }
}
