namespace Velmora.Game.Core.Helpers;

public static class IEnumerableExtension
{
    /// <summary>Zero-based position of the first element matching <paramref name="predicate"/>, or −1.</summary>
    public static int IndexOf<T>(this IEnumerable<T> collection, Func<T, bool> predicate)
    {
        int index = 0;
        foreach (var item in collection)
        {
            if (predicate(item)) return index;
            index++;
        }
        return -1;
    }
}
