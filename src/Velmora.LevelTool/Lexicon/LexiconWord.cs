namespace Velmora.LevelTool.Lexicon;

/// <summary>A board word: the word, its one-line clue, how common it is (1 common … 3 rare) and its themes.</summary>
public sealed record LexiconWord(string Word, string Meaning, int Band, IReadOnlyList<string> Themes);

/// <summary>A Bonza theme: its id in the word lists, its name and the question shown above the board.</summary>
public sealed record LexiconTheme(string Id, string Name, string Question);
