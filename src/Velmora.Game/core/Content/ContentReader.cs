using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Velmora.Game.Core.Json;

namespace Velmora.Game.Core.Content;

/// <summary>
/// Parses the content files into records; each call reads its file once, nothing is cached here.
/// Without <paramref name="leftOut"/> any fault fails the whole file (the level tool checks shipped content so).
/// With it, the game's way: an entry that cannot be read is left out and reported, a file cut off keeps the
/// entries before the cut, and only a file that is not a list at all fails; so one bad file costs only what it holds.
/// </summary>
public sealed class ContentReader(IContentSource source, Action<ContentLoadException>? leftOut = null)
{
    public List<Pattern> ReadPatterns(string path) => Read(path, CoreJsonContext.Default.Pattern);

    /// <summary>Donut and Bonza levels; an unreadable one whose number and id can be read stays as a stand-in.</summary>
    public List<GeneralLevel> ReadGeneralLevels(string path) =>
        Read(path, CoreJsonContext.Default.GeneralLevel, standIn: GeneralLevel.StandIn);

    /// <summary>
    /// Cookie levels with every space removed from their answer, key-answer and extra-word lists. A level whose
    /// cell lists are not numbers is unreadable; when its number and id can still be read it stays in the list as
    /// a stand-in (<see cref="CookieLevel.IsUnreadable"/>), so the levels after it keep their places.
    /// </summary>
    public List<CookieLevel> ReadCookieLevels(string path)
    {
        var levels = Read(path, CoreJsonContext.Default.CookieLevel, CookieLevelFault, CookieLevel.StandIn);
        foreach (var level in levels)
        {
            RemoveSpaces(level.Answers);
            RemoveSpaces(level.KeyAnswers);
            RemoveSpaces(level.DummyAnswers);
        }
        return levels;
    }

    public List<JellyLevel> ReadJellyLevels(string path) => Read(path, CoreJsonContext.Default.JellyLevel);

    public List<StoryNode> ReadStory(string path) => Read(path, CoreJsonContext.Default.StoryNode);

    private static string? CookieLevelFault(CookieLevel level) =>
        (level.AnswersCellNumbers ?? []).Concat(level.KeyAnswersCellNumbers ?? []).FirstOrDefault(cells => !NumberList.IsValid(cells))
            is { } bad ? $"the cell list \"{bad}\" is not numbers" : null;

    private List<T> Read<T>(string path, JsonTypeInfo<T> info, Func<T, string?>? fault = null,
        Func<JsonElement, T?>? standIn = null) where T : class
    {
        byte[] bytes;
        try
        {
            using var stream = source.Open(path) ?? throw new ContentLoadException(path, "the file is missing");
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            bytes = buffer.ToArray();
        }
        catch (IOException e)
        {
            throw new ContentLoadException(path, e.Message, e);
        }

        var entries = JsonArrayEntries.Split(bytes, out bool isNull, out var brokeOff)
            ?? throw new ContentLoadException(path, isNull ? "it holds null instead of a list" : $"it is not a valid list of {typeof(T).Name}");
        var list = new List<T>(entries.Count);
        for (int index = 0; index < entries.Count; index++)
        {
            if (ReadEntry(entries[index], info, fault, out string? why) is { } record) list.Add(record);
            else LeaveOut(path, index, why!, entries[index], standIn, list);
        }
        if (brokeOff is not null)
        {
            // the text breaks off or goes wrong here: the entries before it are sound
            var problem = new ContentLoadException(path,
                $"it is not a valid list of {typeof(T).Name}: after entry {entries.Count - 1} {brokeOff.Message}", brokeOff);
            if (leftOut is null) throw problem;
            leftOut(problem);
        }
        return list;
    }

    private void LeaveOut<T>(string path, int index, string why, ReadOnlyMemory<byte> entry, Func<JsonElement, T?>? standIn,
        List<T> list) where T : class
    {
        var problem = new ContentLoadException(path,
            why == "null" ? $"entry {index} is null" : $"it is not a valid list of {typeof(T).Name}: entry {index}: {why}");
        if (leftOut is null) throw problem;
        leftOut(problem);
        if (standIn is null) return;
        try
        {
            using var document = JsonDocument.Parse(entry);
            if (standIn(document.RootElement) is { } kept) list.Add(kept);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // not even its number and id can be read: it is simply left out
        }
    }

    private static T? ReadEntry<T>(ReadOnlyMemory<byte> entry, JsonTypeInfo<T> info, Func<T, string?>? fault, out string? why)
        where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize(entry.Span, info);
            why = record is null ? "null" : fault?.Invoke(record);
            return why is null ? record : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            why = e.Message;
            return null;
        }
    }

    private static void RemoveSpaces(List<string>? words)
    {
        if (words is null) return;
        for (int i = 0; i < words.Count; i++) words[i] = words[i]?.Replace(" ", "", StringComparison.Ordinal)!;
    }
}
