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
        // one pass over the bytes, no document tree: a book of 20,000 words opens in a few milliseconds
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(stored), new JsonReaderOptions { MaxDepth = 4 });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
            bool whole = true;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (TryReadRow(ref reader) is { } word) book.Add(word);
                else whole = false;
            }
            return whole && reader.TokenType == JsonTokenType.EndArray && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One row, the reader on its first token; the reader is left on the row's last token either way.</summary>
    private static FoundWord? TryReadRow(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return null;
        }
        string? text = null;
        var numbers = new long[5];
        int count = 0;
        bool sound = true;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (count == 0 && reader.TokenType == JsonTokenType.String) text = reader.GetString();
            else if (count is >= 1 and <= 5 && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long n)) numbers[count - 1] = n;
            else
            {
                sound = false;
                reader.Skip();
            }
            count++;
        }
        if (!sound || count != 6 || text is not { Length: > 0 and <= 64 }) return null;
        if (!Small(numbers[0], out int language) || !Enum.IsDefined((Lang)language)) return null;
        if (!Small(numbers[1], out int source) || !Enum.IsDefined((WordSource)source)) return null;
        if (!Small(numbers[2], out int place) || !Enum.IsDefined((WordPlace)place)) return null;
        if (numbers[3] < FoundWord.UnknownLevel || numbers[3] > int.MaxValue) return null;
        long seconds = numbers[4];
        if (seconds < 0 || seconds > 253402300799) return null;
        var foundAt = seconds == 0 ? DateTimeOffset.MinValue : DateTimeOffset.FromUnixTimeSeconds(seconds);
        return new FoundWord(text, (Lang)language, (WordSource)source, (WordPlace)place, (int)numbers[3], foundAt);
    }

    private static bool Small(long number, out int value)
    {
        value = (int)number;
        return number is >= 0 and < 16;
    }
}
