using Velmora.Engine.Audio;

namespace Velmora.Game.Core.Audio;

/// <summary>
/// Clips read from "{folder}/{name}.wav" on first use and kept. A missing file is a clip that does not ship;
/// an unreadable one is reported once through <paramref name="reportProblem"/> and then treated as missing.
/// </summary>
public sealed class FolderSoundBank(string folder, Action<string>? reportProblem = null) : ISoundBank
{
    private readonly Dictionary<string, SoundClip?> _loaded = new(StringComparer.Ordinal);

    public SoundClip? Find(string name)
    {
        if (_loaded.TryGetValue(name, out var clip)) return clip;
        _loaded[name] = clip = Load(name);
        return clip;
    }

    private SoundClip? Load(string name)
    {
        // Clip names are the game's own field names; anything else could reach outside the folder.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0) return null;
        string file = Path.Combine(folder, name + ".wav");
        if (!File.Exists(file)) return null;
        try
        {
            return Velmora.Engine.Audio.WavFile.Read(File.ReadAllBytes(file), name);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reportProblem?.Invoke(e.Message);
            return null;
        }
    }
}
