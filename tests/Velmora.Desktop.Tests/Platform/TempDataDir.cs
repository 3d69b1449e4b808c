/*
 * Creates a temp directory on construction and deletes it with its contents on Dispose; the Path
 * property hides System.IO.Path here, hence the qualified calls.
 */
namespace Velmora.Desktop.Tests.Platform;

/// <summary>A fresh data directory per test, removed afterwards.</summary>
public sealed class TempDataDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velmora-platform-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
