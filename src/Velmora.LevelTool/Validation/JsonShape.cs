/*
 * Compares the member names in a JSON text with the public properties of a record type, found by
 * reflection. Check requires an array at the root and hands each entry to CheckObject, which calls
 * itself for lists of objects and extends the path shown in messages, as in "entry 2.Dialogs[0]".
 * A false result means that something was logged.
 */
using System.Reflection;
using System.Text.Json;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// Checks that a file is an array of objects whose member names are exactly the record's property names; a
/// misspelt member would silently load as empty.
/// </summary>
public static class JsonShape
{
    public static bool Check(ProblemLog log, string text, Type record)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { log.Add(null, $"is not valid JSON: {e.Message}"); return false; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) { log.Add(null, "is not a JSON array"); return false; }
            bool ok = true;
            int i = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                // The &= operator does not short-circuit, so later entries are still checked after
                // a bad one.
                ok &= CheckObject(log, item, record, $"entry {i}");
                i++;
            }
            return ok;
        }
    }

    private static bool CheckObject(ProblemLog log, JsonElement item, Type record, string where)
    {
        if (item.ValueKind != JsonValueKind.Object) { log.Add(null, $"{where} is not an object"); return false; }
        // The lookup is case-sensitive, so "title" does not match Title. Properties absent from
        // the JSON are not reported.
        var names = record.GetProperties(BindingFlags.Public | BindingFlags.Instance).ToDictionary(p => p.Name, p => p.PropertyType);
        bool ok = true;
        foreach (var member in item.EnumerateObject())
        {
            if (!names.TryGetValue(member.Name, out var type))
            {
                log.Add(null, $"{where}: unknown member \"{member.Name}\"");
                ok = false;
            }
            else if (type.IsGenericType && type.GetGenericArguments()[0] is { IsClass: true } inner && inner != typeof(string)
                     && !inner.IsGenericType && member.Value.ValueKind == JsonValueKind.Array)
            {
                int k = 0;
                // Only lists whose element type is a non-generic class other than string get here;
                // lists of strings, numbers or lists are accepted by name alone.
                foreach (var child in member.Value.EnumerateArray()) ok &= CheckObject(log, child, inner, $"{where}.{member.Name}[{k++}]");
            }
        }
        return ok;
    }
}
