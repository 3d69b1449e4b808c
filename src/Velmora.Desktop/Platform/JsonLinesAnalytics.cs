/*
 * Turns each event into one UTF-8 line of JSON and appends it to a log file on the calling thread.
 * Both event methods go through Append, which encodes the line, moves a full file aside, then
 * opens, writes and closes the log, so no handle stays open between events. The size is read from
 * disk each time, so the limit also holds across restarts.
 */
using System.Globalization;
using System.Text.Json;
using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Analytics on the desktop: each event is one JSON line <c>{"time":…,"name":…,"data":{…}}</c> appended to
/// <c>analytics.jsonl</c> in the data directory. It never throws: an event that cannot be written is dropped.
/// When the file passes <see cref="MaxFileBytes"/> it is renamed to <c>analytics.jsonl.1</c> and a new one starts.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    /// <summary>
    /// 4,194,304 bytes. The size is checked before the write, so a file one byte short still takes
    /// a whole line and ends above this.
    /// </summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly TimeProvider _time;

    public JsonLinesAnalytics(string dataDirectory, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        FilePath = Path.Combine(dataDirectory, FileName);
    }

    public string FilePath { get; }

    /// <summary>Events dropped because the file could not be written.</summary>
    public int DroppedCount { get; private set; }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? data = null) =>
        Append(name, data, level: null);

    /// <summary>
    /// The level lands beside the name, not inside data; ordinary events have no level field.
    /// </summary>
    public void ErrorEvent(string message) =>
        Append("error", new Dictionary<string, object?> { ["message"] = message }, level: "warning");

    private void Append(string name, IReadOnlyDictionary<string, object?>? data, string? level)
    {
        try
        {
            // Encoding comes first, so a value that fails to encode leaves the file neither
            // rotated nor opened.
            byte[] line = Encode(name, data, level);
            RotateIfFull();
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
            // Setting UnixCreateMode throws on Windows. Elsewhere it matters only when this open
            // creates the file.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = AtomicFileWriter.OwnerOnly;
            using var stream = new FileStream(FilePath, options);
            stream.Write(line);
        }
        catch (Exception)
        {
            // analytics must never disturb the game, whatever went wrong
            DroppedCount++;
        }
    }

    private void RotateIfFull()
    {
        var info = new FileInfo(FilePath);
        if (info.Exists && info.Length >= MaxFileBytes)
            File.Move(FilePath, FilePath + ".1", overwrite: true);
    }

    private byte[] Encode(string name, IReadOnlyDictionary<string, object?>? data, string? level)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            if (level is not null)
                json.WriteString("level", level);
            json.WriteStartObject("data");
            foreach (var (key, value) in data ?? new Dictionary<string, object?>())
                WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Added once the writer is disposed and so flushed. The JSON is not indented and escapes
        // line breaks inside strings, so this is the line's only newline.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case bool flag: json.WriteBoolean(key, flag); break;
            case int or long or short or byte: json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            // WriteNumber throws on NaN and infinities, so they fail this guard and reach the next
            // case as text. A float is widened first: 0.1f is written as 0.10000000149011612.
            case float or double or decimal when double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)):
                json.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case IFormattable formattable: json.WriteString(key, formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(key, value.ToString()); break;
        }
    }
}
