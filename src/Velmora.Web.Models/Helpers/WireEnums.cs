namespace Velmora.Web.Helpers;

/// <summary>
/// The game's shared enumerations that appear in messages, with the game's numbers, so that the server can read
/// and write them without depending on the game.
/// </summary>
public static class WireEnums
{
    /// <summary>Prize kind of a wheel sector; sent as its number.</summary>
    public enum PrizeTypes { Alphabet = 0, Coin = 1, Velmora = 2, Null = 3 }

    /// <summary>Board a leaderboard row belongs to; sent as its number.</summary>
    public enum LeaderboardType { Total = 0, Online = 1, Vip = 2 }

    /// <summary>Kind of a bought item; sent as its member name ("sticker", "character").</summary>
    public enum ItemType { sticker = 0, character = 1 }
}
