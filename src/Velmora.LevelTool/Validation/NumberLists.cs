using System.Globalization;

namespace Velmora.LevelTool.Validation;

public static class NumberLists
{
    /// <summary>"12,13,14" as numbers, or null when an entry is not a whole number.</summary>
    public static List<int>? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var list = new List<int>();
        foreach (string part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return null;
            list.Add(n);
        }
        return list;
    }
}
