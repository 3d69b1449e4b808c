namespace Velmora.Game.Device.Intents;

/// <summary>The addresses the hand-offs open; every outside value is escaped into its slot.</summary>
public static class IntentUrls
{
    public static string StoreDetails(string packageId) => IntentStrings.StoreDetailsPrefix + Uri.EscapeDataString(packageId);

    /// <summary>The SMS editor with <paramref name="message"/>, then a line break and <paramref name="url"/> when given.</summary>
    public static string Sms(string message, string? url = null) =>
        IntentStrings.SmsPrefix + Uri.EscapeDataString(string.IsNullOrEmpty(url) ? message : message + "\n" + url);

    /// <summary>
    /// The dictionary's search page for <paramref name="word"/> as the <c>q</c> value. Arabic yeh and kaf become the
    /// Persian letters so the dictionary finds the word; spaces and the zero-width non-joiner are kept, escaped.
    /// </summary>
    public static string DictionarySearch(string searchAddress, string word)
    {
        string separator = searchAddress.Contains('?') ? "&" : "?";
        return searchAddress + separator + "q=" + Uri.EscapeDataString(PersianLetters(word.Trim()));
    }

    private static string PersianLetters(string word) => word.Replace('\u064A', '\u06CC').Replace('\u0643', '\u06A9');
}
