using System.Data.Common;
using System.Globalization;
using Velmora.Server.Data;
using Velmora.Server.Online;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>
/// Pays a wheel's landing, and takes it back when a re-spin replaces it: the game credits only the landing the
/// player finally accepts, so the account holds at most one landing of a wheel at a time.
/// </summary>
public static class WheelPayout
{
    /// <summary>Credits the sector; returns the word position it gave, if it was a letter.</summary>
    public static async Task<int?> PayAsync(DbConnection c, DbTransaction t, long accountId, GameWord word, WheelOfFortuneItem sector)
    {
        switch (sector.Type)
        {
            case WireEnums.PrizeTypes.Coin: await AccountStore.CreditAsync(c, t, accountId, AmountOf(sector), 0); return null;
            case WireEnums.PrizeTypes.Velmora: await AccountStore.CreditAsync(c, t, accountId, 0, AmountOf(sector)); return null;
            case WireEnums.PrizeTypes.Alphabet when Wheel.NextLetterPosition(word) is int position:
                await AccountStore.SetWordProgressAsync(c, t, accountId, TextList.Format([.. word.Progress!, position]));
                return position;
            default: return null;
        }
    }

    /// <summary>
    /// Charges a re-spin: its price plus the coins of the landing it replaces, in one guarded statement, so a
    /// balance that covers only the landing just won cannot pay for the spin that gives it up. False when short.
    /// </summary>
    public static Task<bool> ChargeRespinAsync(DbConnection c, DbTransaction t, long accountId, int price, WheelOfFortuneItem replaced) =>
        AccountStore.ChargeAsync(c, t, accountId, price + (replaced.Type == WireEnums.PrizeTypes.Coin ? AmountOf(replaced) : 0));

    /// <summary>Takes back the second currency or the letter the replaced landing gave (its coins went with the charge).</summary>
    public static async Task TakeBackAsync(DbConnection c, DbTransaction t, long accountId, GameWord word, WheelOfFortuneItem replaced,
        int? letterPosition)
    {
        if (replaced.Type == WireEnums.PrizeTypes.Velmora)
            await AccountStore.DebitCookiesAsync(c, t, accountId, AmountOf(replaced));
        else if (replaced.Type == WireEnums.PrizeTypes.Alphabet && letterPosition is int position)
            await AccountStore.SetWordProgressAsync(c, t, accountId, TextList.Format(word.Progress!.Where(p => p != position)));
    }

    private static int AmountOf(WheelOfFortuneItem sector) =>
        int.TryParse(sector.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
