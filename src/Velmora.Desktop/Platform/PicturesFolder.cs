namespace Velmora.Desktop.Platform;

/// <summary>
/// The user's pictures folder as the XDG user directories name it: <c>XDG_PICTURES_DIR</c> from the environment,
/// else from <c>user-dirs.dirs</c> in the config folder, else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    public const string Key = "XDG_PICTURES_DIR";

    public static string Resolve(Func<string, string?> environment)
    {
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Expand(environment(Key), home) is { } fromEnvironment) return fromEnvironment;
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) is { } fromFile) return fromFile;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures line of a user-dirs.dirs text, e.g. <c>XDG_PICTURES_DIR="$HOME/Bilder"</c>.</summary>
    public static string? FromUserDirsText(string text, string home)
    {
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
            return Expand(line[(Key.Length + 1)..].Trim().Trim('"'), home);
        }
        return null;
    }

    private static string? FromUserDirs(string path, string home)
    {
        try
        {
            return File.Exists(path) ? FromUserDirsText(File.ReadAllText(path), home) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // only an absolute folder counts: a relative one would land wherever the game was started
    private static string? Expand(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        string expanded = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value[5..] : value;
        return Path.IsPathRooted(expanded) ? expanded : null;
    }
}
