using System.Text.Json;

namespace Velmora.Game.Core.Content;

/// <summary>Splits the text of a JSON array into the texts of its entries, so each entry can be read on its own.</summary>
internal static class JsonArrayEntries
{
    private const int MaxDepth = 100_000;

    /// <summary>
    /// The entries in order; null when the text does not begin with an array (<paramref name="isNull"/> tells a
    /// plain null). When the text breaks off or goes wrong after the array began, the entries before that point
    /// are returned and <paramref name="brokeOff"/> says where.
    /// </summary>
    public static List<ReadOnlyMemory<byte>>? Split(byte[] utf8, out bool isNull, out JsonException? brokeOff)
    {
        isNull = false;
        brokeOff = null;
        int start = utf8.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        var text = new ReadOnlyMemory<byte>(utf8, start, utf8.Length - start);
        // deep nesting inside one entry should cost that entry, not end the list there
        var reader = new Utf8JsonReader(text.Span, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                isNull = reader.TokenType == JsonTokenType.Null;
                return null;
            }
        }
        catch (JsonException)
        {
            return null;
        }

        var entries = new List<ReadOnlyMemory<byte>>();
        try
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int from = (int)reader.TokenStartIndex;
                reader.Skip();
                entries.Add(text[from..(int)reader.BytesConsumed]);
            }
            if (reader.TokenType != JsonTokenType.EndArray)
                throw new JsonException("the list is not closed", null, null, reader.BytesConsumed);
            if (reader.Read())
                throw new JsonException("text follows the end of the list", null, null, reader.BytesConsumed);
        }
        catch (JsonException e)
        {
            brokeOff = e;
        }
        return entries;
    }
}
