using System.Globalization;
using System.Text.Json;
using Velmora.Game.Device.Notifications;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Keeps the waiting notifications in <c>notifications.json</c> in the data directory, so one scheduled today is
/// shown at a later start. A file that cannot be read is set aside as <c>notifications.json.bad</c> and the game
/// goes on with none waiting.
/// </summary>
public sealed class NotificationScheduleFile(string dataDirectory)
{
    public const string FileName = "notifications.json";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly AtomicFileWriter _writer = new();

    public string FilePath { get; } = Path.Combine(dataDirectory, FileName);

    public NotificationSchedule Load()
    {
        var schedule = new NotificationSchedule();
        if (!File.Exists(FilePath)) return schedule;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            foreach (var item in document.RootElement.GetProperty("notifications").EnumerateArray())
                schedule.Add(Read(item));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or KeyNotFoundException
                                      or InvalidOperationException or FormatException)
        {
            SetAside();
            return new NotificationSchedule();
        }
        return schedule;
    }

    /// <summary>Writes the schedule atomically; false when it could not be written.</summary>
    public bool Save(NotificationSchedule schedule)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("notifications");
            foreach (var n in schedule.Pending)
            {
                json.WriteStartObject();
                json.WriteNumber("id", n.Id);
                json.WriteString("due", n.When.ToString(TimeFormat, CultureInfo.InvariantCulture));
                json.WriteString("title", n.Title);
                json.WriteString("text", n.Text);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return _writer.TryReplace(FilePath, buffer.ToArray()) is null;
    }

    private static LocalNotification Read(JsonElement item) => new(
        item.GetProperty("id").GetInt32(),
        DateTime.ParseExact(item.GetProperty("due").GetString() ?? "", TimeFormat, CultureInfo.InvariantCulture),
        item.GetProperty("title").GetString() ?? "",
        item.GetProperty("text").GetString() ?? "",
        NotificationStyle.Game);

    private void SetAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".bad", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next save replaces it anyway
        }
    }
}
