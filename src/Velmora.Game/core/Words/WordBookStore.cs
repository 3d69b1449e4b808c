using System.Buffers;
using System.Text;
using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>
/// Keeps the word book in one preference key, as a JSON array of
/// [word, language, source, place, level, first found (Unix seconds, 0 when unknown)] rows. It is written only when
/// a word is added. A value that cannot be read whole is copied aside to <see cref="PreferenceKeys.WordBookDamaged"/>
/// before anything is written over it; the rows that could be read are kept.
/// </summary>
public sealed class WordBookStore(IPreferencesStore preferences)
{
    public bool HasBook => preferences.HasKey(PreferenceKeys.WordBook);

    /// <summary>The stored book, and whether its stored value was damaged (and so set aside).</summary>
    public (WordBook Book, bool Damaged) Load()
    {
        var book = new WordBook();
        string stored = preferences.GetString(PreferenceKeys.WordBook);
        if (stored.Length == 0) return (book, false);
        bool damaged = !TryRead(stored, book);
        if (damaged) preferences.SetString(PreferenceKeys.WordBookDamaged, stored);
        return (book, damaged);
    }

    public void Save(WordBook book) => preferences.SetString(PreferenceKeys.WordBook, Write(book));

    public static string Write(WordBook book)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + book.Count * 48);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartArray();
            for (int i = 0; i < book.Count; i++)
            {
                var word = book[i];
                json.WriteStartArray();
                json.WriteStringValue(word.Word);
                json.WriteNumberValue((int)word.Language);
                json.WriteNumberValue((int)word.Source);
                json.WriteNumberValue((int)word.Place);
                json.WriteNumberValue(word.LevelNumber);
                json.WriteNumberValue(word.FoundAt == DateTimeOffset.MinValue ? 0 : word.FoundAt.ToUnixTimeSeconds());
                json.WriteEndArray();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads every good row into the book; false when the value or any row was not as written.</summary>
    public static bool TryRead(string stored, WordBook book)
    {
        try
        {
            using var document = JsonDocument.Parse(stored, new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Array) return false;
            bool whole = true;
            foreach (var row in document.RootElement.EnumerateArray())
            {
                if (TryReadRow(row) is { } word) book.Add(word);
                else whole = false;
            }
            return whole;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static FoundWord? TryReadRow(JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() != 6) return null;
        var word = row[0];
        if (word.ValueKind != JsonValueKind.String || word.GetString() is not { Length: > 0 and <= 64 } text) return null;
        if (!Small(row[1], out int language) || !Enum.IsDefined((Lang)language)) return null;
        if (!Small(row[2], out int source) || !Enum.IsDefined((WordSource)source)) return null;
        if (!Small(row[3], out int place) || !Enum.IsDefined((WordPlace)place)) return null;
        if (!row[4].TryGetInt32(out int level) || level < FoundWord.UnknownLevel) return null;
        if (!row[5].TryGetInt64(out long seconds) || seconds < 0 || seconds > 253402300799) return null;
        var foundAt = seconds == 0 ? DateTimeOffset.MinValue : DateTimeOffset.FromUnixTimeSeconds(seconds);
        return new FoundWord(text, (Lang)language, (WordSource)source, (WordPlace)place, level, foundAt);
    }

    private static bool Small(JsonElement element, out int value) =>
        element.ValueKind == JsonValueKind.Number & element.TryGetInt32(out value) & value is >= 0 and < 16;
}
