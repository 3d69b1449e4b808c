/*
 * Runs the finish of a level each time the popup is shown: Open clears what an earlier opening
 * left behind, decides whether the level is new, and then plays the mascot alone or hands over to
 * PayFirstCompletion. That method pays into the player profile, records the level and picks wheel,
 * chest or mascot. Show must have set currentLevel first, because PreviouslyPlayed and FinishLevel
 * read that property and not the level passed to Open.
 */
using System.Globalization;
using Velmora.Game.Core;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

// The opening sequence, run every time the popup is shown.
public sealed partial class LevelFinishPopup
{
    private void Open(GameManager manager, FinishedLevel level)
    {
        var player = manager.player;
        var mode = manager.selectedMode;
        bool isCookie = mode == GameplayModes.CookieMode;

        Seams.Scene.MuteMusic();
        levelFinishCharacter.Node.Active = true;
        // A coin flight still running from an earlier opening would end in AddPrizeToCoins and pay
        // its chest into this level.
        levelFinishCharacter.StopCoins();
        wheelOfChance.HideWheel();

        totalCoin.Text = Count(player.CoinCount);
        totalStar.Text = Count(player.StarCount);
        totalVelmora.Text = Count(player.VelmoraCount);
        addedCoin.Text = addedVelmora.Text = addedStar.Text = "";
        seasonFinishText.Node.Active = false;
        // a replay never offers the video, so the button of an earlier level must not linger
        EnableVideoButton(false);

        number = level.LevelNumber + 1;
        if (isCookie && level.CookieLevel is not null)
            manager.SaveCookieLevelStatus(level.LevelNumber, level.AllKeyAnswersFound, manager.selectedLang);
        levelNumber.Text = Count(number);

        // Has to be read before PayFirstCompletion, whose FinishLevel call puts the level on the
        // very list checked here; asked afterwards, a level with an id would look like a replay.
        isReallyFinished = !PreviouslyPlayed();
        bool isFrontier = manager.IsLastLevel(number - 1);
        var schedule = new FinishSchedule(number);

        if (!isReallyFinished)
        {
            // DoublePrize pays from rewardCoin, so the amounts of an earlier level must not
            // survive into a replay.
            rewardCoin = velmoraReward = 0;
            ShowCharacter();
        }
        else
        {
            PayFirstCompletion(manager, level, schedule, isFrontier);
        }

        RunTutorialHook(mode, level);
        confetti?.Play();
    }

    private void PayFirstCompletion(GameManager manager, FinishedLevel level, FinishSchedule schedule, bool isFrontier)
    {
        var player = manager.player;
        var mode = manager.selectedMode;
        bool isCookie = mode == GameplayModes.CookieMode;

        if (Seams.Story.isCurrentLevel) Seams.Story.FinishCurrentEpisode();

        if (schedule.OffersVideo(isFrontier) && Seams.Video.IsAdAvailable()) EnableVideoButton(true);
        if (isCookie && isFrontier) Seams.Scene.ClearSavedDiscovered();

        rewardCoin = LevelRewards.Coins(mode, level.AnswerCount, level.LevelNumber);
        velmoraReward = LevelRewards.Velmora(mode, level.LevelNumber);
        addedCoin.Text = Added(rewardCoin);
        addedVelmora.Text = Added(velmoraReward);
        player.CoinCount += rewardCoin;
        player.VelmoraCount += velmoraReward;

        // Both balances are already raised, so the save inside FinishLevel stores the payment
        // together with the completion.
        FinishLevel();

        if (schedule.ShowsWheel(Seams.Tutorial.tutorialLevelNumbers))
        {
            wheelOfChance.CreatePrizeList(number - 1);
            wheelOfChance.ShowWheel();
        }

        if (schedule.EndsSeason)
        {
            seasonFinishText.Text = string.Format(CultureInfo.InvariantCulture, LevelFinishStrings.SeasonFinished,
                manager.currentSeasonName);
            seasonFinishText.Node.Active = true;
        }

        if (schedule.ShowsCharacterAtOpening) ShowCharacter();
        else ShowPrize();

        // Counted after FinishLevel, so the profile handed over already holds this level.
        int stars = StarScripts.totalStars(player);
        if (stars != player.StarCount)
        {
            addedStar.Text = Added(1);
            PulseStar();
        }
        player.StarCount = stars;
        manager.SavePlayer();

        if (isCookie && schedule.EndsSeason) Seams.Scene.ResetLastLevelDummyAnswers();

        SendProgressionComplete(manager, level);

        // Comes after FinishLevel, so the level just finished stands on the Donut 1 list ahead of
        // the ids moved from Donut 2. The profile is saved again only if something moved.
        if (LevelCompletion.CheckForDonutLevelsCombine(player, mode, manager.selectedLang, level.LevelNumber))
            manager.SavePlayer();
    }

    private void SendProgressionComplete(GameManager manager, FinishedLevel level)
    {
        // The level number is padded to six digits, 369 becoming "000369", so the values also sort
        // correctly as text.
        var data = new Dictionary<string, object?>
        {
            ["status"] = "Complete",
            ["first"] = manager.selectedMode + "_New",
            ["second"] = level.LevelNumber.ToString(CultureInfo.InvariantCulture).PadLeft(6, '0'),
            ["score"] = manager.player.VelmoraCount + velmoraReward,
        };
        manager.Services.Analytics.CustomEvent(ProgressionEventName, data);
    }

    public const string ProgressionEventName = "Progression";

    private void RunTutorialHook(GameplayModes mode, FinishedLevel level)
    {
        if (mode == GameplayModes.DonutMode_1 && level.TileLevel is { } tile) Seams.Tutorial.CheckForTutorialLevelFinish(tile);
        else if (mode == GameplayModes.CookieMode && level.CookieLevel is { } cookie)
            Seams.Tutorial.CheckForTutorialCookieLevelFinish(cookie);
    }
}
