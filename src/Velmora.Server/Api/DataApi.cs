using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Server.Data;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;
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
        ScoreBoard boards, PresentStore presents, SettingsStore settingsStore, Clock clock) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        if (input.Version < settings.MinimumVersion) throw new Refusal(VelmoraEnums.MessageType.ForceUpdate);

        var shown = await presents.ActiveAsync();
        return await database.InTransactionAsync(async (c, t) =>
        {
            await AccountStore.SyncAsync(c, t, id, input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode);
            var account = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
            await boards.PlaceAsync(c, t, account);
            return new GetInitialDataResult
            {
                Presents = shown,
                ReferralCoins = await ReferralStore.TakeUndeliveredAsync(c, t, id),
                League = account.League,
                GameWord = GameWords.For(account, settings),
                ReferralCode = account.ReferralCode,
                Cookies = account.Cookies,
                Activator = settings.Activator,
                OnlineConfig = OnlineConfigs.For(settings.Online, clock.Now),
                Characters = await ItemStore.ListAsync(c, t, id, WireEnums.ItemType.character),
            };
        });
    });

    private static Task<Ok<SendDataResult>> SendData(SendDataInput input, Callers callers, Database database,
        ScoreBoard boards, SettingsStore settingsStore) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        var settings = settingsStore.Current;
        var account = await database.InTransactionAsync(async (c, t) =>
        {
            await AccountStore.SyncAsync(c, t, id, input.LastCoins, input.LastStages, input.StoryEpisodeNumber, input.ClientCode);
            var fresh = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
            await boards.PlaceAsync(c, t, fresh);
            return fresh;
        });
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
