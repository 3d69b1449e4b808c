using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>Where in the game a word was found; the word book counts and labels words by it.</summary>
public enum WordPlace { Cookie = 0, Donut = 1, Bonza = 2, Jelly = 3, Duel = 4, Snacks = 5 }

/// <summary>Whether the word was one of the board's own or an extra word its letters also spell.</summary>
public enum WordSource { Board = 0, Extra = 1 }

/// <summary>
/// One word of the player's word book, with where and when it was first found. <see cref="LevelNumber"/> is the
/// stored zero-based level number, or <see cref="UnknownLevel"/> for words carried over from before the book
/// existed; <see cref="FoundAt"/> is then unknown too (<see cref="DateTimeOffset.MinValue"/>).
/// </summary>
public sealed record FoundWord(string Word, Lang Language, WordSource Source, WordPlace Place, int LevelNumber, DateTimeOffset FoundAt)
{
    public const int UnknownLevel = -1;

    public bool HasKnownOrigin => LevelNumber != UnknownLevel;
}
