namespace Velmora.LevelTool.Generation;

/// <summary>
/// A letter-swipe level the tutorial's messages describe word for word, kept exactly as written: the ring, and each
/// board word with its cells (a key word is the level's starred word). Only its extra words come from the lexicon.
/// </summary>
public sealed record CookieTutorialBoard(int LevelNumber, string Ring, IReadOnlyList<(string Word, string Cells)> Answers,
    IReadOnlyList<(string Word, string Cells)> Keys)
{
    public IEnumerable<string> Words => Answers.Concat(Keys).Select(a => a.Word);
}
