using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Engine.Platform;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The window's last placement, in the data directory (<c>window.json</c>), written atomically. A missing file, one
/// that is not the expected JSON or one with an impossible size reads as nothing stored: the window then opens at
/// its default size, and the damaged file is replaced at the next save.
/// </summary>
public sealed class WindowStateFile(string dataDirectory)
{
    public const string FileName = "window.json";
    public const int Format = 1;
    public const int MinSide = 200, MaxSide = 16384;
    /// <summary>Positions beyond this are no monitor arrangement anyone has; such a file was damaged.</summary>
    public const int MaxOffset = 100_000;

    private readonly AtomicFileWriter _writer = new();

    public string FilePath { get; } = Path.Combine(dataDirectory, FileName);

    /// <summary>The stored placement, or null with the reason in <paramref name="problem"/> (null too when there simply is no file).</summary>
    public WindowPlacement? Load(out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(FilePath)) return null;
            var stored = JsonSerializer.Deserialize<StoredWindow>(File.ReadAllBytes(FilePath));
            if (stored is null || stored.Format != Format) problem = "it is not a window file this version knows";
            else if (!IsSide(stored.Width) || !IsSide(stored.Height)) problem = $"its size {stored.Width}×{stored.Height} is impossible";
            else if (Math.Abs(stored.X) > MaxOffset || Math.Abs(stored.Y) > MaxOffset) problem = $"its position {stored.X},{stored.Y} is impossible";
            else return new WindowPlacement(stored.X, stored.Y, stored.Width, stored.Height, stored.Maximized);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>Stores <paramref name="placement"/>; returns null or why it could not (the next run then opens at the default size).</summary>
    public string? Save(WindowPlacement placement) =>
        _writer.TryReplace(FilePath, JsonSerializer.SerializeToUtf8Bytes(new StoredWindow
        {
            Format = Format, X = placement.X, Y = placement.Y, Width = placement.Width, Height = placement.Height,
            Maximized = placement.Maximized,
        }, StoredWindow.Options));

    private static bool IsSide(int pixels) => pixels is >= MinSide and <= MaxSide;

    private sealed class StoredWindow
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

        [JsonPropertyName("format")] public int Format { get; init; }
        [JsonPropertyName("x")] public int X { get; init; }
        [JsonPropertyName("y")] public int Y { get; init; }
        [JsonPropertyName("width")] public int Width { get; init; }
        [JsonPropertyName("height")] public int Height { get; init; }
        [JsonPropertyName("maximized")] public bool Maximized { get; init; }
    }
}
