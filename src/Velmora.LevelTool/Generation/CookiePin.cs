namespace Velmora.LevelTool.Generation;

/// <summary>
/// A level whose content the tutorial talks about: it must hold <see cref="Word"/> (as a key word when
/// <see cref="AsKey"/>), use exactly that word's letters when <see cref="ExactRing"/>, and have at most
/// <see cref="MaxWords"/> words. With <see cref="Only"/> the board holds exactly those words besides
/// <see cref="Word"/>; every other word of the ring becomes an extra word.
/// </summary>
public sealed record CookiePin(int LevelNumber, string Word, bool ExactRing, bool AsKey, int MaxWords,
    IReadOnlyList<string>? Only = null);
