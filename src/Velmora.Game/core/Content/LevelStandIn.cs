using System.Text.Json;

namespace Velmora.Game.Core.Content;

/// <summary>Reads the number and id of a level entry that could not be read whole, for its stand-in.</summary>
public static class LevelStandIn
{
    public static bool TryRead(JsonElement entry, out string id, out int number)
    {
        id = "";
        number = 0;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(nameof(ILevelRecord.LevelNumber), out var levelNumber)
            || levelNumber.ValueKind != JsonValueKind.Number || !levelNumber.TryGetInt32(out number)
            || !entry.TryGetProperty(nameof(ILevelRecord.LevelId), out var levelId) || levelId.ValueKind != JsonValueKind.String)
            return false;
        id = levelId.GetString()!;
        return true;
    }
}
