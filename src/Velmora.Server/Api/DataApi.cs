/*
 * Serves the game's start-up data, the leaderboards and gift code redemption. GetInitialData and
 * SendData share one pattern: open a session, find the account by its token, deal with a pending
 * reset demand, and compare the reported figures with the stored ones. Where they differ,
 * SyncAsync stores them and updates the leaderboards inside a transaction on the session's own
 * connection, and the answer is built from the account it returns. RedeemCode stands apart: it
 * resolves the token through Callers and leaves the redemption to GiftCodeStore.
 */
using System.Data.Common;
using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Server.Data;
using Velmora.Server.Hosting;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Redis;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>Initial data, leaderboards and gift codes.</summary>
public static class DataApi
{
    public static RouteGroupBuilder MapDataApi(this RouteGroupBuilder group)
    {
        group.MapPost("/GetInitialData", GetInitialData);
        group.MapPost("/SendData", SendData);
        group.MapPost("/RedeemCode", RedeemCode);
        return group;
    }

    /// <summary>
    /// Answers a starting game. Refusals come first, then the optional write, then the reads that
    /// fill the answer, so the answer shows figures as they stand after the sync.
    /// </summary>
    private static Task<Ok<GetInitialDataResult>> GetInitialData(GetInitialDataInput input, Database database,
        ScoreBoard boards, SettingsStore settingsStore, Clock clock, OwnAddress own) =>
        Answers.Guarded(async () =>
    {
        await using var s = await database.OpenSessionAsync();
        var account = await Callers.RequireAccountAsync(s, input);
        long id = account.Id;
        var settings = settingsStore.Current;
        // Tested before the reset demand is taken, so a game too old to continue doesn't use up
        // the demand; it is still pending when the updated game starts.
        if (input.Version < settings.MinimumVersion) throw new Refusal(VelmoraEnums.MessageType.ForceUpdate);
        // the game only reacts to this demand on an error answer here; its figures are not taken in, it is starting afresh
        if (account.ResetDemanded && await AccountStore.TakeResetDemandAsync(s, id)) throw new Refusal(VelmoraEnums.MessageType.NewClientCode);

        // Compares the report with the account row already read, so an unchanged start needs no
        // further query to learn that.
        bool stale = account.DiffersFrom(input.LastCoins, input.LastCookies, input.LastStages, input.StoryEpisodeNumber, input.ClientCode);
        // Stays an empty list, not null, when the transaction below is skipped.
        var referrals = new List<RedisReferralCoins>();
        // most starts change nothing: only then is a write transaction (one writer at a time on SQLite) worth taking
        if (stale || await ReferralStore.AnyUndeliveredAsync(s.Connection, id))
            (account, referrals) = await Database.InTransactionAsync(s.Connection, async (w, t) =>
            {
                // Runs even when only a referral is waiting and the figures are the same. A
                // refusal from it comes before the referrals are taken, so they remain
                // undelivered.
                var fresh = await SyncAsync(w, t, id, input.LastCoins, input.LastCookies, input.LastStages, input.StoryEpisodeNumber, input.ClientCode, boards);
                return (fresh, await ReferralStore.TakeUndeliveredAsync(w, t, id));
            });

        // Read after the transaction has ended, on the same session; the null passed to ListAsync
        // on the next line is its transaction argument.
        var shown = await PresentStore.ActiveAsync(s);
        string characters = await ItemStore.ListAsync(s.Connection, null, id, WireEnums.ItemType.character);
        return new GetInitialDataResult
        {
            Presents = shown,
            ReferralCoins = referrals,
            League = account.League,
            GameWord = GameWords.For(account, settings),
            ReferralCode = account.ReferralCode,
            Cookies = account.Cookies,
            Activator = settings.Activator,
            OnlineConfig = OnlineConfigs.For(settings.Online, clock.Now, own.HealthUrl),
            Characters = characters,
            // the menu's report card shows these before the leaderboard is ever opened
            UserRank = account.IsGuest ? null
                : await ScoreBoard.RankOfScoreAsync(s.Connection, WireEnums.LeaderboardType.Total, LevelProgress.CompletedLevels(account.LastStages)),
            OnlineMatchCount = account.MatchCount,
            OnlineWinCount = account.WinCount,
        };
    });

    /// <summary>
    /// Stores the reported figures, reads the row back and places it on the leaderboards. It needs
    /// the caller's open transaction, so that the account and its board places change together.
    /// Callers must use the returned account, because the one they read earlier is out of date
    /// after this.
    /// </summary>
    private static async Task<Account> SyncAsync(DbConnection c, DbTransaction t, long id, int coins, int? cookies, string? stages,
        int episode, string? clientCode, ScoreBoard boards)
    {
        await AccountStore.SyncAsync(c, t, id, coins, cookies, stages, episode, clientCode);
        // The row is read back instead of being patched in memory, so boards and answers work from
        // what the database holds. A null means the account is gone, and the refusal ends the
        // caller's transaction.
        var fresh = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        await boards.PlaceAsync(c, t, fresh);
        return fresh;
    }

    /// <summary>
    /// The leaderboards: one statement finds the caller, the shared top rows and head counts come from <see cref="BoardCache"/>,
    /// one more reads the caller's own rows and neighbours; a write happens only when the reported figures changed.
    /// </summary>
    private static Task<Ok<SendDataResult>> SendData(SendDataInput input, Database database, ScoreBoard boards, BoardCache cache,
        SettingsStore settingsStore) => Answers.Guarded(async () =>
    {
        // The one session serves the token lookup, the possible write and the board reads, so the
        // request stays on a single connection.
        await using var s = await database.OpenSessionAsync();
        var account = await Callers.RequireAccountAsync(s, input);
        long id = account.Id;
        // the game takes this demand from a successful answer and reads nothing else of it
        if (account.ResetDemanded && await AccountStore.TakeResetDemandAsync(s, id))
            return new SendDataResult { Message = nameof(VelmoraEnums.MessageType.NewClientCode) };

        var settings = settingsStore.Current;
        // Comes after the reset answer above, so figures sent by a game that is about to reset are
        // not stored.
        if (account.DiffersFrom(input.LastCoins, input.LastCookies, input.LastStages, input.StoryEpisodeNumber, input.ClientCode))
            account = await Database.InTransactionAsync(s.Connection, (w, t) =>
                SyncAsync(w, t, id, input.LastCoins, input.LastCookies, input.LastStages, input.StoryEpisodeNumber, input.ClientCode, boards));
        // Has to follow the sync, so that the caller's own rows reflect the figures just reported.
        // The result is indexed by the numeric value of LeaderboardType, so those values must stay
        // in step with the order ReadAllAsync fills.
        var read = await ScoreBoard.ReadAllAsync(s, cache, id, settings.LeaderboardTop, settings.LeaderboardAround);
        return new SendDataResult
        {
            Leaderboard = read[(int)WireEnums.LeaderboardType.Total],
            OnlineLeaderboard = read[(int)WireEnums.LeaderboardType.Online],
            VipLeaderboard = read[(int)WireEnums.LeaderboardType.Vip],
            Cookies = account.Cookies,
            League = account.League,
            OnlineMatchCount = account.MatchCount,
            OnlineWinCount = account.WinCount,
        };
    });

    /// <summary>
    /// Checks the code's shape here and leaves the decision to GiftCodeStore, whose outcome becomes
    /// the answer.
    /// </summary>
    private static Task<Ok<RedeemCodeResult>> RedeemCode(RedeemCodeInput input, Callers callers, GiftCodeStore codes, Clock clock) =>
        Answers.Guarded(async () =>
        {
            long id = await callers.RequireAsync(input);
            // A code of 64 characters goes on to the store and one of 65 is refused. The text is
            // passed on as typed, without trimming or a change of case.
            if (string.IsNullOrWhiteSpace(input.Code) || input.Code.Length > 64) throw new Refusal(VelmoraEnums.MessageType.InvalidCode);
            var redemption = await codes.RedeemAsync(id, input.Code, clock.NowMs);
            // The store reports failure as a value, not an exception. Its MessageType is passed on
            // unchanged, so a new outcome there reaches the game with no change here.
            if (redemption.Outcome != VelmoraEnums.MessageType.Successful) throw new Refusal(redemption.Outcome);
            return new RedeemCodeResult { Coins = redemption.Coins };
        });
}
