/*
 * Runs online play from pairing to prize, and sells stickers and characters. GetOpponent charges
 * the entry fee and stores a match with a key and its level ids; SendOnlineData later takes that
 * open match, has Check decrypt and judge the record, and passes a good one to SettleAsync for the
 * prizes. The prize wheel is saved with the match, which lets RespinWheelOfFortune find it by key,
 * undo the old landing and pay a new one. Each handler makes its changes in one transaction, so a
 * thrown Refusal is meant to leave no half-finished payment.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Server.Data;
using Velmora.Server.Online;
using Velmora.Server.Security;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>Online matches: opponents and match keys, results, purchases and wheel re-spins.</summary>
public static class OnlineApi
{
    /// <summary>A result may come this much earlier than the match length allows (clock and network jitter).</summary>
    private static readonly TimeSpan EarlySlack = TimeSpan.FromSeconds(3);
    /// <summary>After this a waiting match is stale: its result is refused.</summary>
    private static readonly TimeSpan ResultWindow = TimeSpan.FromMinutes(30);

    public static RouteGroupBuilder MapOnlineApi(this RouteGroupBuilder group)
    {
        group.MapPost("/GetOpponent", GetOpponent);
        group.MapPost("/SendOnlineData", SendOnlineData);
        group.MapPost("/BuyItem", BuyItem);
        group.MapPost("/RespinWheelOfFortune", RespinWheelOfFortune);
        return group;
    }

    /// <summary>
    /// Types other than Pro and VIP fall through to the normal fee, undefined numbers included, so
    /// GetOpponent checks the type before calling this.
    /// </summary>
    private static int FeeOf(OnlineSettings s, VelmoraEnums.MatchType type) => type switch
    {
        VelmoraEnums.MatchType.Pro => s.ProFee,
        VelmoraEnums.MatchType.VIP => s.VipFee,
        _ => s.NormalFee,
    };

    /// <summary>
    /// Opens a match: checks the type, charges the fee, stores the match and describes an opponent.
    /// The key and levels in the answer are the ones stored, and SendOnlineData depends on them.
    /// </summary>
    private static Task<Ok<GetOpponentResult>> GetOpponent(GetOpponentInput input, Callers callers, Database database,
        CookieContent content, SettingsStore settingsStore, Clock clock, Random random) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        // An enum read from a request can hold a number with no member, which the fee switch would
        // treat as a normal match.
        if (!Enum.IsDefined(input.MatchType)) throw new Refusal(VelmoraEnums.MessageType.InvalidData);
        // VipRemaining rounds down to whole seconds, so VIP entry already closes during the last
        // second: with 0.4 seconds left it returns zero.
        if (input.MatchType == VelmoraEnums.MatchType.VIP && OnlineConfigs.VipRemaining(settings.Online, clock.Now) == TimeSpan.Zero)
            throw new Refusal(VelmoraEnums.MessageType.InvalidTime);

        // Levels and key are made before the transaction opens, which keeps the time spent holding
        // it short.
        var levels = content.Draw(settings.MatchLevelCount, random);
        string key = Secrets.NewMatchKey();
        return await database.InTransactionAsync(async (c, t) =>
        {
            // The reported balance is stored before the charge, so coins earned since the last
            // sync can pay the fee. The final null is the client code, which this request doesn't
            // update.
            await AccountStore.SyncAsync(c, t, id, input.LastCoins, input.LastCookies, input.LastStages, input.StoryEpisodeNumber, null);
            var account = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
            // the very first match is free, as the game settles it
            int fee = account.MatchCount == 0 ? 0 : FeeOf(settings.Online, input.MatchType);
            // A failed charge throws before the match is created, so no key exists for an unpaid
            // match. The free first match takes the same path with a fee of 0.
            if (!await AccountStore.ChargeAsync(c, t, id, fee)) throw new Refusal(VelmoraEnums.MessageType.InsufficientCoins);
            // The level ids are stored so that Check can judge the result against the levels
            // handed out here, not against anything the game sends back.
            await MatchStore.CreateAsync(c, t, id, key, input.MatchType, fee, levels.Select(l => l.LevelId!), clock.NowMs);

            // May be null when no opponent is found; the answer then shows a generated guest name
            // with no league or cookies.
            var opponent = await AccountStore.RandomOpponentAsync(c, t, id, random);
            // an opponent strength near the player's league, a notch easier after a lost or abandoned match
            int strength = Math.Clamp(account.League - 1 - (input.Hl ? 2 : 0) + random.Next(0, 3), 0, 14);
            // Fid carries the strength worked out above: league 5 gives 4 to 6, or 2 to 4 with Hl
            // set. League 1 with Hl set gives -2 to 0, which the clamp turns into 0. The upper
            // bound of Next is exclusive, so Ttf is 3 to 7.
            return new GetOpponentResult
            {
                Key = key,
                OpponentUserName = opponent?.UserName ?? Account.GuestPrefix + Guid.NewGuid().ToString("D"),
                OpponentLeague = opponent?.League,
                OpponentCookies = opponent?.Cookies,
                Stickers = await ItemStore.ListAsync(c, t, id, WireEnums.ItemType.sticker),
                Characters = await ItemStore.ListAsync(c, t, id, WireEnums.ItemType.character),
                Levels = levels,
                Cookies = account.Cookies,
                League = account.League,
                Fid = strength,
                Ttf = random.Next(3, 8),
                Lid = 0.98f,
                GameWord = GameWords.For(account, settings),
            };
        });
    });

    /// <summary>
    /// Takes the result of the caller's open match. The match is found by account id, not by
    /// anything in the record, so a record has to decrypt with the key of that match.
    /// </summary>
    private static Task<Ok<SendOnlineDataResult>> SendOnlineData(SendOnlineDataInput input, Callers callers, Database database,
        MatchStore matches, ScoreBoard boards, CookieContent content, SettingsStore settingsStore, Clock clock, Random random) =>
        Answers.Guarded(async () =>
        {
            long id = await callers.RequireAsync(input);
            var settings = settingsStore.Current;
            var refused = await database.InTransactionAsync<SendOnlineDataResult?>(async (c, t) =>
            {
                // no waiting match means no key: the record is a replay or was never asked for
                var match = await matches.OpenAsync(c, t, id);
                // Nothing has been written at this point, so there is no match to close.
                if (match?.Key is null) return Answers.Error<SendOnlineDataResult>(VelmoraEnums.MessageType.InvalidData);

                // Check writes nothing; closing or settling the match is left to the code below.
                var why = Check(input.Data, match, content, settings, clock, out var verdict);
                if (why != VelmoraEnums.MessageType.Successful)
                {
                    // a refused record closes its match: the key is good for one attempt only
                    await MatchStore.FinishAsync(c, t, match.Id, MatchStore.Rejected, null, clock.NowMs);
                    // Returned, not thrown: an exception would leave the transaction and undo the
                    // closing of the match, and the same key could then be tried again.
                    return Answers.Error<SendOnlineDataResult>(why);
                }
                return await SettleAsync(c, t, match, verdict!, settings, boards, clock, random);
            });
            // Despite its name this holds the settled result as well as a refusal. The lambda
            // returns an answer on each path, so the value is not null here.
            return refused!;
        });

    /// <summary>
    /// Tests a record from cheapest to dearest: timing, decryption, JSON, levels, then the referee.
    /// The verdict is null on each early return; when the outcome is Successful it is set, which
    /// SendOnlineData relies on.
    /// </summary>
    private static VelmoraEnums.MessageType Check(string? data, MatchStore.Match match, CookieContent content, GameSettings settings,
        Clock clock, out ResultReferee.Verdict? verdict)
    {
        verdict = null;
        var elapsed = TimeSpan.FromMilliseconds(clock.NowMs - match.CreatedAt);
        // Both limits are inclusive. With a GameTime of 60, a result after 57 seconds passes and
        // one after 56 is too early; exactly 30 minutes still passes.
        if (elapsed < TimeSpan.FromSeconds(settings.Online.GameTime) - EarlySlack || elapsed > ResultWindow)
            return VelmoraEnums.MessageType.InvalidTime;
        string? json = data is null ? null : MatchCipher.TryDecrypt(data, match.Key!);
        if (json is null) return VelmoraEnums.MessageType.InvalidData;
        OnlineData? record;
        try
        {
            // JSON holding just the word null parses without an exception and gives a null record,
            // so the referee has to cope with one.
            record = JsonSerializer.Deserialize<OnlineData>(json, WebJson.Options);
        }
        catch (JsonException)
        {
            return VelmoraEnums.MessageType.InvalidData;
        }
        // OfType drops ids that Find no longer knows, and the count on the next line notices the
        // gap. Without that comparison a match could be judged on fewer levels than were played.
        var levels = match.LevelIds.Select(content.Find).OfType<CookieLevel>().ToList();
        if (levels.Count != match.LevelIds.Count) return VelmoraEnums.MessageType.InvalidData;
        verdict = ResultReferee.Judge(record, levels, settings.Online.GameTime);
        return verdict.Outcome;
    }

    /// <summary>
    /// Closes the match, pays a win, records the outcome and updates the leaderboards, inside the
    /// caller's transaction. The order matters: the match is closed before anything is paid, and
    /// the account is read again at the end for the answer.
    /// </summary>
    private static async Task<SendOnlineDataResult> SettleAsync(DbConnection c, DbTransaction t, MatchStore.Match match,
        ResultReferee.Verdict verdict, GameSettings settings, ScoreBoard boards, Clock clock, Random random)
    {
        long id = match.AccountId;
        var account = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        int outcome = verdict.PlayerScore > verdict.OpponentScore ? MatchStore.Won
            : verdict.PlayerScore == verdict.OpponentScore ? MatchStore.Drawn : MatchStore.Lost;
        bool won = outcome == MatchStore.Won;
        // Taken before any prize is paid. The same word builds the wheel and settles its payout,
        // so the two agree.
        var word = GameWords.For(account, settings);
        // Built for lost and drawn matches too, since the answer always carries a wheel; its
        // landing is paid out only after a win.
        var wheel = Wheel.Build(match.Type, settings.Prizes, word, random);
        // A false result stops the request before any prize is credited.
        if (!await MatchStore.FinishAsync(c, t, match.Id, outcome, WebJson.Serialize(wheel), clock.NowMs))
            throw new Refusal(VelmoraEnums.MessageType.InvalidData);

        int cookiePrize = 0;
        if (won)
        {
            cookiePrize = match.Type switch
            {
                VelmoraEnums.MatchType.Pro => settings.Prizes.ProCookies,
                VelmoraEnums.MatchType.VIP => settings.Prizes.VipCookies,
                _ => settings.Prizes.NormalCookies,
            };
            await AccountStore.CreditAsync(c, t, id, 0, cookiePrize);
            // A letter comes back when the landing paid one. It is saved with the match because a
            // later re-spin needs to know which letter to take back.
            int? letter = await WheelPayout.PayAsync(c, t, id, word, Wheel.Landed(wheel));
            if (letter is not null) await MatchStore.SetLandingLetterAsync(c, t, match.Id, letter);
        }
        await AccountStore.RecordMatchAsync(c, t, id, won, outcome == MatchStore.Lost ? 0 : outcome,
            won && match.Type == VelmoraEnums.MatchType.VIP);
        // The earlier account object predates the prizes and the match record, so the boards and
        // the answer need this new copy.
        var after = await AccountStore.FindAsync(c, t, id);
        await boards.PlaceAsync(c, t, after!);
        return new SendOnlineDataResult { Cookies = after!.Cookies, League = after.League, CookiePrize = cookiePrize, WheelOfFortune = wheel };
    }

    /// <summary>
    /// Sells one sticker or character at the price in the settings. An item already owned gets the
    /// same success answer, with no charge, so a repeated request does no harm.
    /// </summary>
    private static Task<Ok<BuyItemResult>> BuyItem(BuyItemInput input, Callers callers, Database database, SettingsStore settingsStore) =>
        Answers.Guarded(async () =>
        {
            long id = await callers.RequireAsync(input);
            var settings = settingsStore.Current;
            // only the exact member names: Enum.TryParse would also take "0" or "Sticker"
            var kind = input.Type switch
            {
                nameof(WireEnums.ItemType.sticker) => WireEnums.ItemType.sticker,
                nameof(WireEnums.ItemType.character) => WireEnums.ItemType.character,
                _ => throw new Refusal(VelmoraEnums.MessageType.InvalidData),
            };
            // NumberStyles.None takes digits alone: "-1", "+5" and " 5" fail, as does a number too
            // large for an int. "007" is read as 7, and 0 is accepted.
            if (!int.TryParse(input.ItemId, NumberStyles.None, CultureInfo.InvariantCulture, out int item) || item > settings.MaxItemId)
                throw new Refusal(VelmoraEnums.MessageType.InvalidData);
            int price = kind == WireEnums.ItemType.sticker ? settings.StickerPrice : settings.CharacterPrice;
            // The item is added first because AddAsync tells whether it is new. If the charge then
            // fails, the refusal has to undo that addition, so both calls must stay in this one
            // transaction.
            return await database.InTransactionAsync(async (c, t) =>
            {
                // owning it already is not a second purchase; the reported balance is not trusted for the charge
                if (await ItemStore.AddAsync(c, t, id, kind, item) && !await AccountStore.ChargeAsync(c, t, id, price))
                    throw new Refusal(VelmoraEnums.MessageType.InsufficientCoins);
                return new BuyItemResult();
            });
        });

    /// <summary>
    /// Turns a won wheel again for a price. Within one transaction it charges, takes back the old
    /// landing, spins, saves the wheel and pays the new landing; a refusal at any step abandons the
    /// whole exchange.
    /// </summary>
    private static Task<Ok<RespinWheelOfFortuneResult>> RespinWheelOfFortune(RespinWheelOfFortuneInput input, Callers callers,
        Database database, MatchStore matches, SettingsStore settingsStore, Random random) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        // This token is the match key, not the caller's user token, which RequireAsync has already
        // checked.
        if (string.IsNullOrWhiteSpace(input.Token) || input.Token.Length > 128) throw new Refusal(VelmoraEnums.MessageType.InvalidToken);
        return await database.InTransactionAsync(async (c, t) =>
        {
            var match = await matches.FindByKeyAsync(c, t, input.Token);
            // only a won VIP match's wheel turns again
            if (match is null || match.AccountId != id || match.Type != VelmoraEnums.MatchType.VIP || match.Outcome != MatchStore.Won
                || match.Wheel is null)
                throw new Refusal(VelmoraEnums.MessageType.InvalidData);
            // Spins count from 1, so WheelPrices[0] is not read here. With three prices, Respins
            // of 0 and 1 lead to spins 1 and 2, and a third re-spin is refused.
            int spin = match.Respins + 1;
            if (spin >= settings.WheelPrices.Count) throw new Refusal(VelmoraEnums.MessageType.ExceedCount);
            var wheel = WebJson.Deserialize<WheelOfFortune>(match.Wheel)!;
            // Must be read before Wheel.Land changes the wheel, or the old prize could no longer
            // be identified.
            var replaced = Wheel.Landed(wheel);
            // the new landing replaces the old one on the device, so the old one is given back before the new is paid
            if (!await WheelPayout.ChargeRespinAsync(c, t, id, settings.WheelPrices[spin], replaced))
                throw new Refusal(VelmoraEnums.MessageType.InsufficientCoins);
            // Read after the charge, since the player's word is worked out from the account as it
            // stands now.
            var account = await AccountStore.FindAsync(c, t, id);
            await WheelPayout.TakeBackAsync(c, t, id, GameWords.For(account!, settings), replaced, match.LandingLetter);

            Wheel.Land(wheel, match.Type, random);
            // Passes the count read at the start, not the new one. If the store reports false, the
            // refusal drops the charge and the take-back before the new landing is paid.
            if (!await MatchStore.RespinAsync(c, t, match.Id, match.Respins, WebJson.Serialize(wheel)))
                throw new Refusal(VelmoraEnums.MessageType.InvalidData);
            // Taking back the old landing may have changed the account, so the word is worked out
            // again before the new landing is paid.
            account = await AccountStore.FindAsync(c, t, id);
            int? letter = await WheelPayout.PayAsync(c, t, id, GameWords.For(account!, settings), Wheel.Landed(wheel));
            if (letter is not null) await MatchStore.SetLandingLetterAsync(c, t, match.Id, letter);
            var after = await AccountStore.FindAsync(c, t, id);
            return new RespinWheelOfFortuneResult { Cookies = after!.Cookies, League = after.League, WheelOfFortune = wheel };
        });
    });
}
