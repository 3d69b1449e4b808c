namespace Velmora.Desktop.Platform;

/// <summary>Where the game keeps its preferences, credentials and analytics on this machine.</summary>
public static class DataDirectory
{
    public const string AppFolderName = "velmora";

    /// <summary>
    /// The data directory: <paramref name="dataDirOption"/> when given, else <c>$XDG_DATA_HOME/velmora</c>,
    /// else <c>~/.local/share/velmora</c>. It is created (owner-only, mode 0700) when missing.
    /// </summary>
    public static string Resolve(string? dataDirOption)
    {
        string path = Locate(dataDirOption, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        EnsureExists(path);
        return path;
    }

    /// <summary>Chooses the directory without touching the disk.</summary>
    public static string Locate(string? dataDirOption, Func<string, string?> environment, string homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
            return Path.GetFullPath(dataDirOption);

        // the XDG base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);

        return Path.Combine(homeDirectory, ".local", "share", AppFolderName);
    }

    /// <summary>Creates the directory and any missing parents; an existing directory keeps its permissions.</summary>
    public static void EnsureExists(string path)
    {
        if (Directory.Exists(path))
            return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
