using System.Text;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Progress;

/// <summary>
/// The compact progress text exchanged with the server: the last completed id of each non-empty completion list,
/// joined by ";". Restoring it marks every level up to that id as completed.
/// </summary>
public static class StageIds
{
    private static readonly (GameplayModes Mode, Lang Lang)[] Order =
    [
        (GameplayModes.DonutMode_1, Lang.Fa), (GameplayModes.DonutMode_1, Lang.En),
        (GameplayModes.DonutMode_2, Lang.Fa), (GameplayModes.DonutMode_2, Lang.En),
        (GameplayModes.CookieMode, Lang.Fa), (GameplayModes.CookieMode, Lang.En),
        (GameplayModes.BonzaMode, Lang.Fa), (GameplayModes.BonzaMode, Lang.En),
    ];

    public static string GetLastStagesIds(Player player)
    {
        var text = new StringBuilder();
        foreach (var (mode, lang) in Order)
        {
            var list = CompletedLevels.Of(player, mode, lang);
            if (list is { Count: > 0 }) text.Append(list[^1]).Append(';');
        }
        if (text.Length > 0) text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// Replaces all eight completion lists by the progress in <paramref name="lastStages"/>. Each id is looked up in
    /// the level list of its prefix ("f01"/"f03" Persian Donut 1, "f02" Persian Bonza, "f04" Persian Cookie, "e01",
    /// "e02", "e04" the English sets) and that list's ids up to and including it become completed. Unknown prefixes
    /// and ids not found add nothing; two ids for the same list keep the further one. The caller saves the profile.
    /// </summary>
    /// <param name="levelIdsOf">The ids of a mode and language's level list in level order; called at most once per list.</param>
    public static void SetLastStagesIds(Player player, string lastStages, Func<GameplayModes, Lang, IReadOnlyList<string?>> levelIdsOf)
    {
        var restored = new Dictionary<(GameplayModes, Lang), List<string>>();
        var lists = new Dictionary<(GameplayModes, Lang), IReadOnlyList<string?>>();
        foreach (string id in lastStages.Split(';'))
        {
            if (TargetOf(id) is not { } target) continue;
            if (!lists.TryGetValue(target, out var levelIds)) lists[target] = levelIds = levelIdsOf(target.Mode, target.Lang);
            int position = levelIds.IndexOf(levelId => levelId == id);
            if (position < 0) continue;
            if (restored.TryGetValue(target, out var earlier) && earlier.Count > position) continue;
            restored[target] = levelIds.Take(position + 1).Select(levelId => levelId ?? "").ToList();
        }

        // Everything is looked up before the profile changes, so a failed lookup leaves the progress as it was.
        foreach (var (mode, lang) in Order) CompletedLevels.Of(player, mode, lang)!.Clear();
        foreach (var ((mode, lang), ids) in restored) CompletedLevels.Of(player, mode, lang)!.AddRange(ids);
    }

    private static (GameplayModes Mode, Lang Lang)? TargetOf(string id) => id.Length < 3 ? null : id[..3] switch
    {
        "f01" or "f03" => (GameplayModes.DonutMode_1, Lang.Fa),
        "f02" => (GameplayModes.BonzaMode, Lang.Fa),
        "f04" => (GameplayModes.CookieMode, Lang.Fa),
        "e01" => (GameplayModes.DonutMode_1, Lang.En),
        "e02" => (GameplayModes.BonzaMode, Lang.En),
        "e04" => (GameplayModes.CookieMode, Lang.En),
        _ => null,
    };
}
