namespace Velmora.Game.Modes.Cookie.Rules;

public static class LetterShuffle
{
    /// <summary>Shuffles in place, from the end: for i = n … 2 swap entry i − 1 with a uniformly drawn k in 0 … i − 1.</summary>
    public static void Shuffle<T>(IList<T> items, Random rng)
    {
        for (int i = items.Count; i > 1; i--)
        {
            int k = rng.Next(i);
            (items[k], items[i - 1]) = (items[i - 1], items[k]);
        }
    }
}
