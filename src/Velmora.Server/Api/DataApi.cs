using System.Data.Common;
using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Server.Data;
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

    private static Task<Ok<GetInitialDataResult>> GetInitialData(GetInitialDataInput input, Callers callers, Database database,
        AccountStore accounts, ScoreBoard boards, PresentStore presents, SettingsStore settingsStore, Clock clock, HttpRequest request) =>
        Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        if (input.Version < settings.MinimumVersion) throw new Refusal(VelmoraEnums.MessageType.ForceUpdate);

        var account = await accounts.FindAsync(id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        bool stale = account.DiffersFrom(input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode);
        var referrals = new List<RedisReferralCoins>();
        // most starts change nothing: only then is a write transaction (one writer at a time on SQLite) worth taking
        if (stale || await database.WithConnectionAsync(c => ReferralStore.AnyUndeliveredAsync(c, id)))
            (account, referrals) = await database.InTransactionAsync(async (c, t) =>
            {
                var fresh = await SyncAsync(c, t, id, input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode, boards);
                return (fresh, await ReferralStore.TakeUndeliveredAsync(c, t, id));
            });

        var shown = await presents.ActiveAsync();
        string characters = await database.WithConnectionAsync(c => ItemStore.ListAsync(c, null, id, WireEnums.ItemType.character));
        return new GetInitialDataResult
        {
            Presents = shown,
            ReferralCoins = referrals,
            League = account.League,
            GameWord = GameWords.For(account, settings),
            ReferralCode = account.ReferralCode,
            Cookies = account.Cookies,
            Activator = settings.Activator,
            // the address the game reached us by, so an embedded server on any port answers its own check
            OnlineConfig = OnlineConfigs.For(settings.Online, clock.Now, $"{request.Scheme}://{request.Host}/velmora/health"),
            Characters = characters,
        };
    });

    private static async Task<Account> SyncAsync(DbConnection c, DbTransaction t, long id, int coins, string? stages, int episode,
        string? clientCode, ScoreBoard boards)
    {
        await AccountStore.SyncAsync(c, t, id, coins, stages, episode, clientCode);
        var fresh = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        await boards.PlaceAsync(c, t, fresh);
        return fresh;
    }

    private static Task<Ok<SendDataResult>> SendData(SendDataInput input, Callers callers, Database database,
        AccountStore accounts, ScoreBoard boards, SettingsStore settingsStore) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        var account = await accounts.FindAsync(id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        if (account.DiffersFrom(input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode))
            account = await database.InTransactionAsync((c, t) =>
                SyncAsync(c, t, id, input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode, boards));
        return await database.WithConnectionAsync(async c => new SendDataResult
        {
            Leaderboard = await boards.ReadAsync(c, WireEnums.LeaderboardType.Total, id, settings.LeaderboardTop, settings.LeaderboardAround),
            OnlineLeaderboard = await boards.ReadAsync(c, WireEnums.LeaderboardType.Online, id, settings.LeaderboardTop, settings.LeaderboardAround),
            VipLeaderboard = await boards.ReadAsync(c, WireEnums.LeaderboardType.Vip, id, settings.LeaderboardTop, settings.LeaderboardAround),
            Cookies = account.Cookies,
            League = account.League,
            OnlineMatchCount = account.MatchCount,
            OnlineWinCount = account.WinCount,
        });
    });

    private static Task<Ok<RedeemCodeResult>> RedeemCode(RedeemCodeInput input, Callers callers, GiftCodeStore codes, Clock clock) =>
        Answers.Guarded(async () =>
        {
            long id = await callers.RequireAsync(input);
            if (string.IsNullOrWhiteSpace(input.Code) || input.Code.Length > 64) throw new Refusal(VelmoraEnums.MessageType.InvalidCode);
            var redemption = await codes.RedeemAsync(id, input.Code, clock.NowMs);
            if (redemption.Outcome != VelmoraEnums.MessageType.Successful) throw new Refusal(redemption.Outcome);
            return new RedeemCodeResult { Coins = redemption.Coins };
        });
}
