using Velmora.Engine.Audio;
using Velmora.Game.Core.Audio;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The game's sounds from a folder of WAV files, each found by its file name without the extension.
/// A file is read the first time it is asked for; one that is missing or unreadable stays silent and is
/// listed in <see cref="Problems"/>, so a damaged install still plays.
/// </summary>
public sealed class FolderSoundBank(string folder) : ISoundBank
{
    private readonly Dictionary<string, SoundClip?> _loaded = new(StringComparer.Ordinal);
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    public SoundClip? Find(string name)
    {
        if (_loaded.TryGetValue(name, out var clip))
            return clip;
        clip = Load(name);
        _loaded[name] = clip;
        return clip;
    }

    private SoundClip? Load(string name)
    {
        // a name is looked up, never used as a path: "../x" or "a/b" cannot reach outside the folder
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            _problems.Add($"'{name}' is not a sound name");
            return null;
        }
        string path = Path.Combine(folder, name + ".wav");
        try
        {
            if (!File.Exists(path))
            {
                _problems.Add($"{name}: no file {path}");
                return null;
            }
            var clip = WavReader.TryRead(name, File.ReadAllBytes(path), out string? error);
            if (clip is null)
                _problems.Add($"{name}: {error}");
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problems.Add($"{name}: {e.Message}");
            return null;
        }
    }
}
