namespace Velmora.LevelTool.Lexicon;

/// <summary>A board word: the word, its one-line clue, how common it is (1 common … 3 rare) and its themes.</summary>
public sealed record LexiconWord(string Word, string Meaning, int Band, IReadOnlyList<string> Themes);

/// <summary>
/// A Bonza theme: its id in the word lists, its name, the question shown above the board, and the words tagged with
/// it that a player would not plainly count in it (زین under animals), which the theme leaves out.
/// </summary>
public sealed record LexiconTheme(string Id, string Name, string Question, IReadOnlyList<string>? NotInTheme = null);
