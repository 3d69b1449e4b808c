using System.Globalization;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

public sealed partial class GameManager
{
    public const int ClientCodeLength = 10;
    public const int SuspiciousCoinCount = 7000;
    public const int CorrectedCoinCount = 100;

    /// <summary>
    /// Prepares the local side of the game in a fixed order: client code, mode, profile, the one-time coin check,
    /// the token of old accounts, the first-run stamp, the build event, Cookie statuses, story and levels, mute.
    /// The server exchange follows on the next frame.
    /// </summary>
    public void InitializeGame()
    {
        var prefs = Services.Preferences;
        CheckClientCode();
        selectedMode = GameplayModes.DonutMode_1;

        var loaded = _profile.LoadPlayer(playerExtra, LocalNow);
        player = loaded.Player;
        playerExtra = _profile.LoadPlayerExtra();
        TellProfileRecovery(loaded.Recovery, _profile.ExtraRecovery);

        if (!prefs.GetBool(PreferenceKeys.CoinCountChecked))
        {
            if (player.CoinCount > SuspiciousCoinCount)
            {
                player.CoinCount = CorrectedCoinCount;
                SavePlayer();
                Services.Server.GetInitialData(gotoOnline: false);
            }
            prefs.SetBool(PreferenceKeys.CoinCountChecked, true);
        }

        if (!string.IsNullOrEmpty(player.UserId) && string.IsNullOrEmpty(playerExtra.UserToken))
        {
            playerExtra.UserToken = player.UserId;
            SavePlayerExtra();
        }

        if (!prefs.HasKey(PreferenceKeys.UserExists))
            prefs.SetString(PreferenceKeys.UserExists, LocalNow.ToString(CultureInfo.CurrentCulture));

        Services.Analytics.CustomEvent(string.Format(CultureInfo.InvariantCulture, "Build : {0}", Services.Settings.AppVersion));

        GetCookieLevelStatus();
        // a missing or damaged content file is a packaging fault: say so and play on with what did load
        LoadContentStep(() => allStory = LoadStory());
        LoadContentStep(CheckForDonutLevelsCombine);
        LoadContentStep(LoadAllLevels);

        isMute = prefs.GetBool(PreferenceKeys.IsMute);
        _initialLoadPending = true;
    }

    /// <summary>
    /// The server side of start-up, run one frame after <see cref="InitializeGame"/>: a guest sign-up for an
    /// installation without an account, a token request for an account without a token, otherwise initial data.
    /// Nothing waits for the replies.
    /// </summary>
    public void HandleInitialLoad()
    {
        if (string.IsNullOrEmpty(player.UserName))
            Services.Server.AutoSignup(AfterSignUpAction.InitialData);
        else if (string.IsNullOrEmpty(playerExtra.UserToken))
            Services.Server.GetUserToken();
        else
            Services.Server.GetInitialData(gotoOnline: false);
    }

    /// <summary>The installation's client code, made and stored on first use.</summary>
    public string CheckClientCode()
    {
        string code = Services.Preferences.GetString(PreferenceKeys.ClientCode);
        if (!string.IsNullOrEmpty(code)) return code;
        code = StringHelpers.GenerateRandomAlphanumericString(ClientCodeLength, Services.Random);
        Services.Preferences.SetString(PreferenceKeys.ClientCode, code);
        return code;
    }

    public void HandleForceUpdate() => isForceUpdate = true;

    /// <summary>Back to a first install: every preference and the stored password erased, a fresh profile, the splash scene.</summary>
    public void ResetGame()
    {
        Services.Preferences.DeleteAll();
        Services.Credentials.Clear();
        _profile.ForgetPassword();
        // The old account's token must not be written into the fresh install's records.
        playerExtra = new PlayerExtra();
        InitializeGame();
        Services.Scenes.LoadSceneAsync(SceneNames.SplashScreen);
    }

    /// <summary>Saves "player" and then "playerExtra".</summary>
    public void SavePlayer() => _profile.SavePlayer(player, playerExtra);

    public void SavePlayerExtra() => _profile.SavePlayerExtra(playerExtra);

    // one toast per kind of repair: a damaged pair of records should not queue the same message twice
    private void TellProfileRecovery(params ProfileRecovery[] recoveries)
    {
        foreach (var recovery in recoveries.Distinct())
        {
            string? message = recovery switch
            {
                ProfileRecovery.FromLastGood => CoreStrings.ProfileRestored,
                ProfileRecovery.Repaired => CoreStrings.ProfileRepaired,
                ProfileRecovery.Replaced => CoreStrings.ProfileUnreadable,
                _ => null,
            };
            if (message is not null) Services.Toasts.Show(message);
        }
    }

    private void LoadContentStep(Action step)
    {
        try
        {
            step();
        }
        catch (ContentLoadException e)
        {
            ReportContentProblem(e);
        }
    }
}
