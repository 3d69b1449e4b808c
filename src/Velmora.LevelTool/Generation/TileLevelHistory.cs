using Velmora.Game.Core.Content;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>What a tile generator has laid so far: the word sets (no level repeats another's words) and the board-word window.</summary>
public sealed class TileLevelHistory
{
    private readonly HashSet<string> _sets = new(StringComparer.Ordinal);

    public BoardWordWindow Window { get; } = new();

    public bool Repeats(IEnumerable<string> words) => _sets.Contains(Letters.SetKey(words));

    public void Add(GeneralLevel level)
    {
        _sets.Add(Letters.SetKey(level.Answers ?? []));
        Window.Add(level.Answers ?? [], level.LevelNumber);
    }
}
