/*
 * Turns the JSON files behind an IContentSource into lists of level, pattern and story records.
 * The public methods pick the record type and pass the path to Read, which opens, parses and
 * checks the file; Cookie levels then get their word lists cleaned in place. Callers receive a
 * list without null entries, though fields inside a record may still be null. Missing files, bad
 * JSON and I/O errors surface as ContentLoadException carrying the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Velmora.Game.Core.Json;

namespace Velmora.Game.Core.Content;

/// <summary>Parses the content files into records; each call reads its file once, nothing is cached here.</summary>
public sealed class ContentReader(IContentSource source)
{
    public List<Pattern> ReadPatterns(string path) => Read(path, CoreJsonContext.Default.ListPattern);

    public List<GeneralLevel> ReadGeneralLevels(string path) => Read(path, CoreJsonContext.Default.ListGeneralLevel);

    /// <summary>Cookie levels with every space removed from their answer, key-answer and extra-word lists.</summary>
    public List<CookieLevel> ReadCookieLevels(string path)
    {
        var levels = Read(path, CoreJsonContext.Default.ListCookieLevel);
        foreach (var level in levels)
        {
            RemoveSpaces(level.Answers);
            RemoveSpaces(level.KeyAnswers);
            RemoveSpaces(level.DummyAnswers);
        }
        return levels;
    }

    public List<JellyLevel> ReadJellyLevels(string path) => Read(path, CoreJsonContext.Default.ListJellyLevel);

    public List<StoryNode> ReadStory(string path) => Read(path, CoreJsonContext.Default.ListStoryNode);

    private List<T> Read<T>(string path, JsonTypeInfo<List<T>> info) where T : class
    {
        List<T>? list;
        try
        {
            // The exception thrown here for a missing file is neither a JsonException nor an
            // IOException, so it leaves the method unwrapped.
            using var stream = source.Open(path) ?? throw new ContentLoadException(path, "the file is missing");
            list = JsonSerializer.Deserialize(stream, info);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new ContentLoadException(path, $"it is not a valid list of {typeof(T).Name}{where}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new ContentLoadException(path, e.Message, e);
        }
        // A file holding just the JSON literal null parses without an exception, so it needs its
        // own check.
        if (list is null) throw new ContentLoadException(path, "it holds null instead of a list");
        int empty = list.IndexOf(null!);
        if (empty >= 0) throw new ContentLoadException(path, $"entry {empty} is null");
        return list;
    }

    private static void RemoveSpaces(List<string>? words)
    {
        if (words is null) return;
        // Null words stay null.
        for (int i = 0; i < words.Count; i++) words[i] = words[i]?.Replace(" ", "", StringComparison.Ordinal)!;
    }
}
