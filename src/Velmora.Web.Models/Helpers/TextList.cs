using System.Globalization;

namespace Velmora.Web.Helpers;

/// <summary>Item-number lists as the messages carry them: each number in decimal followed by ";" ("0;3;").</summary>
public static class TextList
{
    public static string Format(IEnumerable<int> items) =>
        string.Concat(items.Select(i => i.ToString(CultureInfo.InvariantCulture) + ";"));

    /// <summary>Compares as decimal text, so the empty piece after the last ";" matches nothing.</summary>
    public static bool Contains(string? list, int item)
    {
        if (string.IsNullOrEmpty(list)) return false;
        string wanted = item.ToString(CultureInfo.InvariantCulture);
        return list.Split(';').Contains(wanted);
    }

    /// <summary>The numbers of a list; pieces that are not numbers are skipped.</summary>
    public static List<int> Parse(string? list)
    {
        var items = new List<int>();
        if (string.IsNullOrEmpty(list)) return items;
        foreach (string piece in list.Split(';'))
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) items.Add(n);
        return items;
    }
}
