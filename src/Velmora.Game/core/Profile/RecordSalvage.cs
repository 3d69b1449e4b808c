using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.Game.Core.Profile;

/// <summary>Reads a profile record strictly, or member by member when the whole cannot be read.</summary>
public static class RecordSalvage
{
    /// <summary>The record, or null when the text is not such a record in every member.</summary>
    public static T? TryRead<T>(string text, JsonTypeInfo<T> info) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, info);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>
    /// <paramref name="fresh"/> with every member of the stored text that reads on its own put in; null when the
    /// text is not a JSON object at all. A member that cannot be read keeps the fresh record's value.
    /// </summary>
    public static T? Salvage<T>(string text, JsonTypeInfo<T> info, T fresh) where T : class
    {
        try
        {
            // nesting deeper than a record's own is that member's fault, not the whole text's; the limit keeps
            // the copying below (which recurses) far from the stack's end
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 1_000 }) is not JsonObject stored) return null;
            var merged = JsonSerializer.SerializeToNode(fresh, info)!.AsObject();
            foreach (var (name, value) in stored)
                if (ReadsAlone(name, value, info)) merged[name] = value?.DeepClone();
            return merged.Deserialize(info);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    private static bool ReadsAlone<T>(string name, JsonNode? value, JsonTypeInfo<T> info) where T : class
    {
        try
        {
            return TryRead(new JsonObject { [name] = value?.DeepClone() }.ToJsonString(), info) is not null;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return false;
        }
    }

    // invalid text inside a string shows as InvalidOperationException, a repeated member name as ArgumentException
    private static bool IsUnreadable(Exception e) => e is JsonException or InvalidOperationException or ArgumentException;
}
