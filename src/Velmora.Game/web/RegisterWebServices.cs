using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>
/// Account calls: the silent guest registration, the silent token recovery, sign-up of a named account from a
/// guest, login on a new device and the referral-code check.
/// </summary>
public sealed class RegisterWebServices(WebContext context, InitialDataWebServices initialData)
{
    public const string GuestPrefix = "User@";
    public const int ReferralPrizeCoins = 100;
    public const int MaxUserNameLength = 15;

    /// <summary>The popup's inputs, in logical order as typed.</summary>
    public sealed record AccountForm(string UserName, string Password, string ReferralCode = "");

    /// <summary>Where the accounts live: the server's base address.</summary>
    public string ServerAddress => context.Settings.BaseUrl;

    public static bool IsGuest(string? userName) => userName?.StartsWith(GuestPrefix, StringComparison.Ordinal) == true;

    /// <summary>The warning a sign-up or login form shows before anything is sent, or null when it may be sent.</summary>
    public static string? CheckForm(AccountForm form)
    {
        if (string.IsNullOrEmpty(form.UserName) || string.IsNullOrEmpty(form.Password)) return WebStrings.EmptyCredentials;
        if (form.UserName.Length > MaxUserNameLength) return WebStrings.NameTooLong;
        return null;
    }

    /// <summary>
    /// Registers a guest with a fresh name. A guest gets its own random password (never a shared one), kept like
    /// any account password. On failure the name and password are forgotten so the next start tries again.
    /// </summary>
    /// <param name="then">Runs after a success instead of the start-up's initial-data request (the sign-up flow).</param>
    public void AutoSignup(AfterSignUpAction afterSignUp, Action<ServerCallOutcome>? completed = null, Action? then = null)
    {
        var game = WebContext.Game;
        if (game is null) { completed?.Invoke(Outcome.NoGame); return; }
        game.player.UserName = GuestPrefix + Guid.NewGuid().ToString("D");
        game.player.Password = GuestPassword.Create();
        var input = new RegisterInput
        {
            UserName = game.player.UserName,
            Password = game.player.Password,
            Version = context.Requests.Version,
            ClientCode = game.CheckClientCode(),
        };
        context.Send<RegisterResult>(input, WebServiceRepository.WebServiceName.SignUp, answer =>
        {
            var g = WebContext.Game;
            if (g is null) { completed?.Invoke(Outcome.NoGame); return; }
            if (!answer.IsOk || string.IsNullOrEmpty(answer.Result!.UserToken))
            {
                g.player.UserName = "";
                g.player.Password = "";
                g.SavePlayer();
                completed?.Invoke(answer.IsOk ? Outcome.Unusable : Outcome.From(answer));
                return;
            }
            g.playerExtra.UserToken = answer.Result.UserToken;
            g.playerExtra.ReferralCode = answer.Result.ReferralCode;
            g.SavePlayer();
            completed?.Invoke(Outcome.Ok);
            if (afterSignUp == AfterSignUpAction.ChangeAccount) then?.Invoke();
            else initialData.GetInitialData(gotoOnline: false);
        });
    }

    /// <summary>Recovers the token of a stored account that has none; any failure is silent.</summary>
    public void GetUserToken(Action<ServerCallOutcome>? completed = null)
    {
        var game = WebContext.Game;
        if (game is null) { completed?.Invoke(Outcome.NoGame); return; }
        var input = new LoginInput
        {
            UserName = game.player.UserName,
            Password = game.player.Password,
            Version = context.Requests.Version,
        };
        context.Send<LoginResult>(input, WebServiceRepository.WebServiceName.Login, answer =>
        {
            var g = WebContext.Game;
            if (g is null || !answer.IsOk || string.IsNullOrEmpty(answer.Result!.UserToken))
            {
                completed?.Invoke(g is null ? Outcome.NoGame : answer.IsOk ? Outcome.Unusable : Outcome.From(answer));
                return;
            }
            g.playerExtra.UserToken = answer.Result.UserToken;
            g.SavePlayer();
            completed?.Invoke(Outcome.Ok);
            initialData.GetInitialData(gotoOnline: false);
        });
    }

    /// <summary>
    /// The sign-up popup's accept button, after <see cref="CheckForm"/> passed and the loading panel shows: names the
    /// current guest, registering one first when the installation has no token yet.
    /// </summary>
    /// <param name="isLeaderboard">Opened from the leaderboard tab (show it afterwards) rather than the online button.</param>
    public void SignUp(AccountForm form, bool isLeaderboard)
    {
        var game = WebContext.Game;
        if (game is null) return;
        if (!string.IsNullOrEmpty(game.playerExtra.UserToken)) UpdateUser(form, isLeaderboard);
        else AutoSignup(AfterSignUpAction.ChangeAccount, then: () => UpdateUser(form, isLeaderboard));
    }

    public void UpdateUser(AccountForm form, bool isLeaderboard)
    {
        var game = WebContext.Game;
        if (game is null) return;
        var input = new UpdateUserInput
        {
            UserName = form.UserName,
            Password = form.Password,
            ReferralCode = form.ReferralCode,
            DeviceId = context.Settings.DeviceId,
        };
        context.Send<UpdateUserResult>(input, WebServiceRepository.WebServiceName.UpdateUser, answer =>
        {
            var g = WebContext.Game;
            if (g is null) return;
            var screens = context.Screens;
            switch (answer.Kind)
            {
                case WebAnswerKind.Failed:
                    screens.SignupFailed(WebStrings.ServerUnreachable, clearReferral: false);
                    return;
                case WebAnswerKind.Error:
                    screens.SignupFailed(ErrorText(answer.Message), clearReferral: answer.Says(MessageType.InvalidReferralCode));
                    return;
            }
            g.Services.Analytics.CustomEvent("UserRegistered");
            g.player.UserName = form.UserName;
            g.player.Password = form.Password;
            g.SavePlayer();
            g.Services.Toasts.Show(WebStrings.SignupSucceeded);
            screens.SignupSucceeded();
            if (answer.Result!.IsReferralCodeValid) screens.ShowClaimPrize(ReferralPrizeCoins, WebStrings.ReferralPrize);
            if (isLeaderboard) screens.ShowLeaderboardPopup();
            else screens.LoadOnlineMode();
            if (answer.Says(MessageType.DuplicateDeviceId)) screens.ShowSorry(WebStrings.DuplicateDevice);
        });
    }

    /// <summary>
    /// The login popup's accept button, after <see cref="CheckForm"/> passed: the account's stored progress replaces
    /// the device's, even where the device's is ahead.
    /// </summary>
    public void Login(AccountForm form)
    {
        var game = WebContext.Game;
        if (game is null) return;
        var input = new LoginInput
        {
            UserName = form.UserName,
            Password = form.Password,
            Version = context.Requests.Version,
            ClientCode = game.CheckClientCode(),
        };
        context.Send<LoginResult>(input, WebServiceRepository.WebServiceName.Login, answer =>
        {
            var g = WebContext.Game;
            if (g is null) return;
            var screens = context.Screens;
            switch (answer.Kind)
            {
                case WebAnswerKind.Failed:
                    screens.LoginFailed(WebStrings.ServerUnreachable);
                    return;
                case WebAnswerKind.Error:
                    screens.LoginFailed(ErrorText(answer.Message));
                    return;
            }
            ApplyLogin(g, form, answer.Result!);
            g.Services.Toasts.Show(WebStrings.LoginSucceeded);
            screens.LoginSucceeded();
            g.SavePlayer();
            g.SetUiElements();
            var prefs = g.Services.Preferences;
            prefs.SetBool(PreferenceKeys.AccountRecovered, true);
            prefs.SetBool(PreferenceKeys.OnlineTutorialAvailable, false);
            prefs.SetInt(PreferenceKeys.OnlinePlayCount, 1);
            // the online mode must fetch the new account's data before it opens
            InitialDataWebServices.result = new GetInitialDataResult();
        });
    }

    /// <summary>Checks a friend's code for the current account; only an accepted code shows anything.</summary>
    public void VerifyReferralCode(string referralCode)
    {
        var game = WebContext.Game;
        if (game is null) return;
        var input = new UpdateUserInput
        {
            UserName = game.player.UserName,
            Password = game.player.Password,
            ReferralCode = referralCode,
            DeviceId = context.Settings.DeviceId,
        };
        context.Send<UpdateUserResult>(input, WebServiceRepository.WebServiceName.UpdateUser, answer =>
        {
            if (answer.IsOk && answer.Result!.IsReferralCodeValid)
                context.Screens.ShowClaimPrize(ReferralPrizeCoins, WebStrings.ReferralPrize);
        });
    }

    private static void ApplyLogin(GameManager g, AccountForm form, LoginResult r)
    {
        g.playerExtra.UserToken = r.UserToken;
        g.playerExtra.ReferralCode = r.ReferralCode;
        g.player.UserName = form.UserName;
        g.player.Password = form.Password;
        g.player.CoinCount = r.LastCoin;
        g.player.VelmoraCount = r.Cookie;
        if (r.RegistrationDate is { } registered) g.player.RegistrationDate = registered;
        g.SetLastStagesIds(r.LastStages ?? "");
        var prefs = g.Services.Preferences;
        prefs.SetInt(PreferenceKeys.CupPrizeClaimedCount, 9);
        prefs.SetInt(PreferenceKeys.CurrentEpisode, r.StoryEpisodeNumber);
        prefs.SetString(PreferenceKeys.TutorialState, "FinishedMenu");
        TimeManager.WriteTimestamp(prefs, PreferenceKeys.LastSpideyTimeNew, g.Services.Clock.GetUtcNow().LocalDateTime);
    }

    private static string ErrorText(string? message) => message switch
    {
        nameof(MessageType.DuplicateUserName) => WebStrings.DuplicateUserName,
        nameof(MessageType.UserNotFound) => WebStrings.WrongCredentials,
        nameof(MessageType.InvalidReferralCode) => WebStrings.InvalidReferralCode,
        _ => WebStrings.NameNotAllowed,
    };
}
