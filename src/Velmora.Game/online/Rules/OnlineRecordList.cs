using System.Globalization;
using System.Text.Json;

namespace Velmora.Game.Online.Rules;

/// <summary>The stored list of match results (3 won, 1 draw, 0 lost) as a JSON array of numbers.</summary>
public static class OnlineRecordList
{
    public static string Write(IEnumerable<int> records) =>
        "[" + string.Join(",", records.Select(r => r.ToString(CultureInfo.InvariantCulture))) + "]";

    /// <summary>A damaged or missing list reads as empty: the online mode must still open.</summary>
    public static List<int> Read(string? stored)
    {
        var records = new List<int>();
        if (string.IsNullOrWhiteSpace(stored)) return records;
        try
        {
            using var document = JsonDocument.Parse(stored);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return records;
            foreach (var item in document.RootElement.EnumerateArray())
                if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int value)) records.Add(value);
        }
        catch (JsonException)
        {
            records.Clear();
        }
        return records;
    }
}
