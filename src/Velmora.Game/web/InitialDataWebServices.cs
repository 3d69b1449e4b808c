using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>
/// The initial data: the online configuration, presents, referral rewards and the server's demands (update,
/// reset, forget the account). Fetched at start-up and before the online mode opens.
/// </summary>
public sealed class InitialDataWebServices(WebContext context)
{
    private readonly AccountGoneCheck _accountGone = new(context);

    public const string Market = "cafebazaar";

    /// <summary>The last initial data without error; empty until some arrive.</summary>
    public static GetInitialDataResult result = new();

    /// <param name="gotoOnline">Open the online mode when the data arrive (and say why when they do not).</param>
    public void GetInitialData(bool gotoOnline, Action<ServerCallOutcome>? completed = null)
    {
        var game = WebContext.Game;
        if (game is null) { completed?.Invoke(Outcome.NoGame); return; }
        var prefs = game.Services.Preferences;
        var input = new GetInitialDataInput
        {
            LastCoins = game.player.CoinCount,
            LastCookies = game.player.VelmoraCount,
            Market = Market,
            ClientCode = game.CheckClientCode(),
            StoryEpisodeNumber = prefs.GetInt(PreferenceKeys.CurrentEpisode),
            Hl = prefs.GetBool(PreferenceKeys.Hl),
            LastStages = game.GetLastStagesIds(),
        };
        context.Send<GetInitialDataResult>(input, WebServiceRepository.WebServiceName.GetInitialData, answer =>
        {
            var g = WebContext.Game;
            if (g is null) { completed?.Invoke(Outcome.NoGame); return; }
            bool applied = Apply(g, answer, gotoOnline, input.LastCookies.Value);
            completed?.Invoke(applied ? Outcome.Ok : answer.IsOk ? new ServerCallOutcome(false, answer.Message) : Outcome.From(answer));
        });
    }

    /// <returns>Whether the data were taken in (a success that is not an update or forget-the-account demand).</returns>
    /// <param name="reportedVelmora">The velmora count the request reported.</param>
    private bool Apply(GameManager g, WebAnswer<GetInitialDataResult> answer, bool gotoOnline, int reportedVelmora)
    {
        var screens = context.Screens;
        string? activeScene = g.Services.Scenes.ActiveScene?.Name;
        if (activeScene == SceneNames.MainMenu) screens.HideMenuLoading();

        gotoOnline = gotoOnline && screens.WaitsForOnline;
        if (answer.Kind == WebAnswerKind.Failed)
        {
            if (gotoOnline) screens.ShowSorry(WebStrings.ConnectionProblem);
            return false;
        }

        if (answer.Kind == WebAnswerKind.Error)
        {
            if (answer.Says(MessageType.NewClientCode)) { g.ResetGame(); return false; }
            // the start-up request is answered while the splash plays: an update demand must survive the move to
            // the menu, or the menu's update check never sees it
            if (activeScene == SceneNames.SplashScreen)
            {
                if (answer.Says(MessageType.ForceUpdate)) g.HandleForceUpdate();
                g.Services.Scenes.LoadSceneAsync(SceneNames.MainMenu);
                return false;
            }
            if (gotoOnline) screens.ShowSorry(WebStrings.ServerUpdating);
            if (answer.Says(MessageType.ForceUpdate)) g.HandleForceUpdate();
            else if (answer.Says(MessageType.UserNotFound)) _accountGone.Confirm(g);
            return false;
        }

        var data = answer.Result!;
        data.GameWord ??= new GameWord();
        data.GameWord.Progress ??= [];
        data.Characters ??= "";
        result = data;

        if (answer.Says(MessageType.ForceUpdate)) { g.HandleForceUpdate(); return false; }
        if (answer.Says(MessageType.UserNotFound)) { _accountGone.Confirm(g); return false; }

        if (data.ReferralCoins is { Count: > 0 } referralCoins) screens.ReferralCoinsArrived(referralCoins);
        g.player.VelmoraCount = VelmoraAnswers.Apply(g.player.VelmoraCount, reportedVelmora, data.Cookies);
        if (!string.IsNullOrEmpty(data.ReferralCode)) g.playerExtra.ReferralCode = data.ReferralCode;
        g.SavePlayer();
        if (string.IsNullOrEmpty(g.Services.Preferences.GetString(PreferenceKeys.TutorialState))) screens.OpenReferralEntry();
        if (gotoOnline) screens.LoadOnlineMode();
        else if (data.Presents is { Count: > 0 }) screens.ShowFirstPresent();
        return true;
    }
}
