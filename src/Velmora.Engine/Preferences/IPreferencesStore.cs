namespace Velmora.Engine.Preferences;

/// <summary>
/// Key-value store of the player's preferences: strings, integers, floats and flags, each key holding one value.
/// Reads of a missing key (or of a key holding another type) give the default passed in.
/// Implementations persist changes; <see cref="Flush"/> forces any pending write to storage.
/// </summary>
public interface IPreferencesStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    bool GetBool(string key, bool defaultValue = false);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetBool(string key, bool value);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
}
