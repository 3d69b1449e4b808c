using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>
/// What a word means, as the tile levels' meaning hints say it: each Donut and Bonza answer comes with its hint.
/// Words no tile level holds have no clue.
/// </summary>
public sealed class WordClues
{
    private readonly Dictionary<(Lang, string), string> _clues = [];

    public static WordClues From(IEnumerable<GeneralLevel> levels)
    {
        var clues = new WordClues();
        foreach (var level in levels) clues.Add(level);
        return clues;
    }

    public void Add(GeneralLevel level)
    {
        if (level.Answers is not { } answers || level.Hints is not { } hints) return;
        for (int i = 0; i < answers.Count && i < hints.Count; i++)
        {
            string clue = hints[i]?.Trim() ?? "";
            if (answers[i] is { Length: > 0 } word && clue.Length > 0) _clues.TryAdd((level.Lang, WordKey.Of(word)), clue);
        }
    }

    public string? For(Lang language, string word) => _clues.GetValueOrDefault((language, WordKey.Of(word)));
}
