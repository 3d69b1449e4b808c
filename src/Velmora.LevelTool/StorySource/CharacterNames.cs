using Velmora.Game.Core.Content;
using Character = Velmora.Game.Core.Content.DialogEnums.Character;

namespace Velmora.LevelTool.StorySource;

/// <summary>The name shown above each speaker's bubble. Guest stars change from episode to episode, so they have none.</summary>
public static class CharacterNames
{
    private static readonly IReadOnlyDictionary<Character, string> Persian = new Dictionary<Character, string>
    {
        [Character.maziyar] = "مازیار",
        [Character.ostad] = "استاد",
        [Character.mandana] = "ماندانا",
        [Character.atoosa] = "آتوسا",
        [Character.piremard] = "پیرمرد",
        [Character.hajzabih] = "حاج ذبیح",
        [Character.amoo] = "عمو",
        [Character.narator] = "راوی",
        [Character.pirezan] = "پیرزن",
        [Character.customer] = "مشتری",
        [Character.bahador] = "بهادر",
    };

    /// <summary>The usual display name, or null for a character who must be named in the line itself.</summary>
    public static string? Of(DialogEnums.Character character) => Persian.GetValueOrDefault(character);
}
