/*
 * Handles sign-up, login and the step that gives an account a chosen name and password.
 * MapAccountApi binds the three routes, and each handler runs inside Answers.Guarded, so throwing
 * a Refusal is how a handler ends early with an error answer. Register and Login take no token and
 * issue one as their last write; UpdateUser starts from a token and resolves it to an account id.
 * Names pass through AccountRules before they are stored, while FindForLoginAsync also tries the
 * spelling as typed. UpdateUser does its naming, referral reward and leaderboard placement in one
 * transaction.
 */
using System.Data.Common;
using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Server.Data;
using Velmora.Server.Security;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>Sign-up (guest or named), login, and naming a guest with an optional friend's referral code.</summary>
public static class AccountApi
{
    /// <summary>
    /// Has to match the name of a registered rate limiter policy: ASP.NET Core looks it up by this
    /// string when a request reaches the route.
    /// </summary>
    public const string SignInPolicy = "sign-in";

    public static RouteGroupBuilder MapAccountApi(this RouteGroupBuilder group)
    {
        group.MapPost("/Register", Register).RequireRateLimiting(SignInPolicy);
        group.MapPost("/Login", Login).RequireRateLimiting(SignInPolicy);
        group.MapPost("/UpdateUser", UpdateUser);
        return group;
    }

    private static Task<Ok<RegisterResult>> Register(RegisterInput input, AccountStore accounts, TokenStore tokens,
        PasswordHashing passwords, ScoreBoard boards, Database database, Clock clock) => Answers.Guarded(async () =>
    {
        // The canonical spelling is what gets stored, not the text as typed. Guest-looking names
        // pass here, since guests sign up through this route too; NewChosenName is the stricter
        // rule, used when a player picks a name.
        string? name = AccountRules.NewName(input.UserName);
        if (name is null || !AccountRules.ValidPassword(input.Password))
            throw new Refusal(VelmoraEnums.MessageType.InvalidData);
        // A null from CreateAsync is answered as a taken name, so there is no separate lookup
        // beforehand.
        var account = await accounts.CreateAsync(name, passwords.Hash(input.Password!), input.ClientCode, clock.NowMs)
            ?? throw new Refusal(VelmoraEnums.MessageType.DuplicateUserName);
        // Guests stay off the leaderboards; they are placed once UpdateUser has given them a name.
        if (!account.IsGuest)
            await database.InTransactionAsync(async (c, t) => { await boards.PlaceAsync(c, t, account); return 0; });
        return new RegisterResult { UserToken = await tokens.IssueAsync(account.Id, clock.NowMs), ReferralCode = account.ReferralCode };
    });

    private static Task<Ok<LoginResult>> Login(LoginInput input, AccountStore accounts, TokenStore tokens,
        PasswordHashing passwords, Database database, Clock clock) => Answers.Guarded(async () =>
    {
        // A malformed name or password gets the same answer as an unknown account or a wrong
        // password, so the caller can't tell which part failed.
        if (!AccountRules.ValidName(input.UserName) || !AccountRules.ValidPassword(input.Password))
            throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
        var account = await FindForLoginAsync(accounts, input.UserName!);
        // Verify stands before the null test on purpose: with no account it still runs, on a null
        // hash, so an unknown name and a wrong password go through the same check. It must
        // therefore accept a null hash.
        if (!passwords.Verify(account?.PasswordHash, input.Password!) || account is null) throw new Refusal(VelmoraEnums.MessageType.UserNotFound);

        string token = await tokens.IssueAsync(account.Id, clock.NowMs);
        string stickers = await database.WithConnectionAsync(c => ItemStore.ListAsync(c, null, account.Id, WireEnums.ItemType.sticker));
        return new LoginResult
        {
            UserToken = token,
            LastStages = account.LastStages ?? "",
            LastCoin = account.Coins,
            Cookie = account.Cookies,
            Stickers = stickers,
            ReferralCode = account.ReferralCode,
            League = account.League,
            RegistrationDate = DateTimeOffset.FromUnixTimeMilliseconds(account.RegisteredAt).UtcDateTime,
            StoryEpisodeNumber = account.StoryEpisode,
        };
    });

    /// <summary>
    /// The name as typed first: an account kept apart from its look-alike before names were stored in one spelling
    /// still signs in by its own. Then the stored spelling, so ي and ی (and the like) sign in to the same account.
    /// </summary>
    private static async Task<Account?> FindForLoginAsync(AccountStore accounts, string typed) =>
        await accounts.FindByNameAsync(typed)
        ?? (PlayerNames.Canonical(typed) is { } canonical && canonical != typed ? await accounts.FindByNameAsync(canonical) : null);

    /// <summary>
    /// Names the calling account and, when a code is given, pays its referrer. A refusal thrown
    /// inside the transaction is meant to undo all of it, which relies on InTransactionAsync
    /// rolling back when its work throws.
    /// </summary>
    private static Task<Ok<UpdateUserResult>> UpdateUser(UpdateUserInput input, Callers callers, PasswordHashing passwords,
        ScoreBoard boards, Database database, SettingsStore settings, Clock clock) => Answers.Guarded(async () =>
    {
        long id = await callers.RequireAsync(input);
        if (!AccountRules.ValidName(input.UserName) || !AccountRules.ValidPassword(input.Password))
            throw new Refusal(VelmoraEnums.MessageType.InvalidData);
        string name = input.UserName!, password = input.Password!;
        // Blank means no code was given, which is not an error. Otherwise " ab12 " becomes "AB12"
        // before the lookup.
        string? code = string.IsNullOrWhiteSpace(input.ReferralCode) ? null : input.ReferralCode.Trim().ToUpperInvariant();
        int gift = settings.Current.ReferrerGift;
        try
        {
            return await database.InTransactionAsync(async (c, t) =>
            {
                var account = await AccountStore.FindAsync(c, t, id) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
                // check the referral before changing anything, so a mistyped code leaves the account as it was
                Account? referrer = null;
                if (code is not null)
                {
                    referrer = await AccountStore.FindByReferralCodeAsync(c, t, code);
                    // An account can't refer itself: its own code is refused just like an unknown
                    // one.
                    if (referrer is null || referrer.Id == id) throw new Refusal(VelmoraEnums.MessageType.InvalidReferralCode);
                }
                await NameAsync(c, t, account, name, password, passwords);
                // Read again because account still holds the old name, and both the reward and the
                // leaderboard need the new one. The older copy is kept for its ReferredBy value.
                var named = (await AccountStore.FindAsync(c, t, id))!;

                var answer = new UpdateUserResult();
                if (referrer is not null)
                {
                    // The order of the tests matters: an account that already has a referrer, or a
                    // request without a device id, stops before ClaimDeviceAsync, so no device is
                    // claimed for it.
                    bool first = account.ReferredBy is null && !string.IsNullOrWhiteSpace(input.DeviceId)
                        && await ReferralStore.ClaimDeviceAsync(c, t, input.DeviceId, id, clock.NowMs);
                    if (first)
                    {
                        // Reached just when this request made the claim. In the other case the
                        // naming still stands: the answer carries DuplicateDeviceId as its Message
                        // without HasError, and Answers.Success leaves a Message that is already
                        // set.
                        await ReferralStore.RewardAsync(c, t, referrer.Id, id, named.UserName, gift);
                        answer.IsReferralCodeValid = true;
                    }
                    else answer.Message = nameof(VelmoraEnums.MessageType.DuplicateDeviceId);
                }
                await boards.PlaceAsync(c, t, named);
                return answer;
            });
        }
        catch (DbException e) when (UniqueViolation.Is(e))
        {
            // Covers two requests taking one name at the same time: both can pass the lookup in
            // NameAsync, and then the database's unique constraint stops the later write.
            throw new Refusal(VelmoraEnums.MessageType.DuplicateUserName);
        }
    });

    /// <summary>A new name needs a free one; keeping the name needs the account's password.</summary>
    private static async Task NameAsync(DbConnection c, DbTransaction t, Account account, string name, string password, PasswordHashing passwords)
    {
        // Both spellings are compared because an older account may be stored under a name that
        // isn't canonical. On a match nothing is written: the password is checked against the
        // stored hash and does not replace it.
        if (name == account.UserName || PlayerNames.Canonical(name) == account.UserName)
        {
            if (!passwords.Verify(account.PasswordHash, password)) throw new Refusal(VelmoraEnums.MessageType.UserNotFound);
            return;
        }
        string chosen = AccountRules.NewChosenName(name) ?? throw new Refusal(VelmoraEnums.MessageType.InvalidData);
        // Gives the usual duplicate its answer before the new password is hashed.
        if (await AccountStore.FindByNameAsync(c, t, chosen) is not null) throw new Refusal(VelmoraEnums.MessageType.DuplicateUserName);
        await AccountStore.NameAsync(c, t, account.Id, chosen, passwords.Hash(password));
    }
}
