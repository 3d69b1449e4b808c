namespace Velmora.Game.Modes.Tiles.Board;

/// <summary>Which tiles start fixed, and the random letters the other tiles start with.</summary>
public static class StartingLetters
{
    /// <summary>A list that is missing or holds −1 fixes nothing.</summary>
    public static bool FixesNothing(IReadOnlyList<int>? fixedLettersIndex) => fixedLettersIndex is null || fixedLettersIndex.Contains(-1);

    /// <summary>Bonza levels get fewer fixed tiles as they go on: four at the start, none from level 76.</summary>
    public static List<int> ForBonza(int levelNumber, int answerCount, int letterCount)
    {
        var positions = new List<int>();
        int count = (int)Math.Floor((100 - levelNumber) / 25.0);
        int first = levelNumber % 6 + 1;
        for (int t = 0; t < count; t++)
        {
            int position = first + t * answerCount;
            if (position < letterCount) positions.Add(position);
        }
        return positions;
    }

    /// <summary>
    /// Takes a letter out of <paramref name="pool"/> for the tile at <paramref name="position"/>, never its own
    /// correct letter while the pool still holds another one.
    /// </summary>
    public static string GetRandomIncorrectLetter(int position, IReadOnlyList<string> charList, List<string> pool, Random random)
    {
        // more cells than letters is broken level data; an empty tile beats a crash
        if (pool.Count == 0) return "";
        string own = position < charList.Count ? charList[position] : "";
        bool allSame = pool.TrueForAll(letter => letter == pool[0]);
        while (true)
        {
            int i = random.Next(pool.Count);
            string letter = pool[i];
            if (letter != own || pool.Count == 1 || allSame)
            {
                pool.RemoveAt(i);
                return letter;
            }
        }
    }
}
