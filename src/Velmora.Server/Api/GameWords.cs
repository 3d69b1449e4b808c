/*
 * Picks an account's word from the settings by its id and pairs it with the letter positions
 * collected so far.
 */
using Velmora.Server.Data;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>The word whose letters a player collects on VIP wheels.</summary>
public static class GameWords
{
    public static GameWord For(Account account, GameSettings settings)
    {
        var words = settings.GameWords;
        // Id 7 with 3 words takes index 1; changing the list's length can give accounts other
        // words.
        string word = words.Count == 0 ? "" : words[(int)(account.Id % words.Count)];
        // Stored positions past the word's end are left out.
        return new GameWord { Word = word, Progress = TextList.Parse(account.WordProgress).Where(i => i < word.Length).ToList() };
    }
}
