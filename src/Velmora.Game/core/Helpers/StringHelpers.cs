namespace Velmora.Game.Core.Helpers;

public static class StringHelpers
{
    public const string Alphanumerics = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>
    /// <paramref name="length"/> characters drawn uniformly and independently from <see cref="Alphanumerics"/>.
    /// Without a generator the process-wide <see cref="Random.Shared"/> is used.
    /// </summary>
    public static string GenerateRandomAlphanumericString(int length, Random? random = null)
    {
        random ??= Random.Shared;
        return string.Create(length, random, static (chars, rng) =>
        {
            for (int i = 0; i < chars.Length; i++) chars[i] = Alphanumerics[rng.Next(Alphanumerics.Length)];
        });
    }
}
