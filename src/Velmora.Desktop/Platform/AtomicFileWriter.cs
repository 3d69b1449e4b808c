namespace Velmora.Desktop.Platform;

/// <summary>
/// Replaces a file so that a reader only ever sees the old content or the new content, never a mix:
/// the bytes go to a temporary file in the same folder, are forced to disk, and the temporary file is
/// renamed over the target. A failure leaves the target as it was and removes the temporary file.
/// </summary>
internal class AtomicFileWriter
{
    /// <summary>Permissions of newly written files: owner read and write only.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const string TempSuffix = ".tmp";
    private const int TempIdLength = 32;

    /// <summary>
    /// Removes the temporary files a killed write of <paramref name="path"/> left behind (".{name}.{32 hex digits}.tmp"
    /// beside it); nothing else is touched. Called at start, before this process writes the file.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = $".{Path.GetFileName(path)}.";
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, prefix + "*" + TempSuffix))
            {
                string name = Path.GetFileName(file);
                string id = name[prefix.Length..^TempSuffix.Length];
                if (id.Length == TempIdLength && id.All(char.IsAsciiHexDigitLower) && TryDelete(file))
                    removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder that cannot be listed has nothing this process could remove either
        }
        return removed;
    }

    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="path"/>; returns null on success or a description of the failure.
    /// With <paramref name="keepPreviousAs"/>, the file being replaced is kept under that name as the last good copy.
    /// </summary>
    public string? TryReplace(string path, ReadOnlySpan<byte> content, string? keepPreviousAs = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            // the mode is set when the file is created, so the content is never readable by others, not even briefly
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temp, options))
            {
                WriteContent(stream, content);
                stream.Flush(flushToDisk: true);
            }
            // a crash between these two renames leaves no file at path but a complete previous copy; readers fall back to it
            if (keepPreviousAs is not null && File.Exists(path))
                File.Move(path, keepPreviousAs, overwrite: true);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            return e.Message;
        }
    }

    /// <summary>Writes the bytes into the temporary file; the step where a full disk shows up.</summary>
    protected virtual void WriteContent(Stream stream, ReadOnlySpan<byte> content) => stream.Write(content);

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover temporary file is harmless: it is never read, and the next start tries again
            return false;
        }
    }
}
