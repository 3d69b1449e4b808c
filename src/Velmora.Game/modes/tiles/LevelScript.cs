using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using Velmora.Game.Modes.Tiles.Board;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>Opens a level on the board: picks the record, builds the tiles and runs the hooks of a new level.</summary>
public sealed class LevelScript(GeneralGameplayScripts board)
{
    public const int MeaningHintLastFaLevel = 370;

    public GeneralLevel? currentLevel;

    /// <param name="levelNumber">Zero-based; a missing number opens the next existing one.</param>
    /// <param name="completedLevelsId">Counted for the level label; an unreadable level passed over is added to it.</param>
    public void LoadLevel(int levelNumber, List<GeneralLevel> allselectedModeLevels, List<string>? completedLevelsId)
    {
        var manager = GameManager.instance!;
        var hooks = board.Hooks;
        hooks.CheckForStory?.Invoke(levelNumber);
        board.SendEvent("PlayerCoinInLevel", new Dictionary<string, object?>
        {
            ["Level"] = levelNumber + 1,
            ["GameMode"] = manager.selectedMode.ToString(),
            ["Coins"] = manager.player.CoinCount,
        });

        var level = UnreadableLevels.PassOver(allselectedModeLevels, LevelChoice.Find(allselectedModeLevels, levelNumber),
            completedLevelsId, out bool passed);
        if (passed)
        {
            // an unreadable level counts as done so the progress moves on; the player is told
            manager.SavePlayer();
            board.Services.Toasts.Show(CoreStrings.LevelUnreadable);
        }
        if (level is null) return; // no readable level at all: keep whatever board is showing
        currentLevel = level;

        if (board.txtLevelNumber is not null)
            board.txtLevelNumber.Text = string.Format(CultureInfo.InvariantCulture, TileStrings.LevelLabel, (completedLevelsId?.Count ?? 0) + 1);

        board.answers = (level.Answers ?? []).Select(a => a.Replace(" ", "", StringComparison.Ordinal)).ToList();
        board.charList = level.CharList ?? [];
        board.fixedLettersIndex = manager.selectedMode == GameplayModes.BonzaMode
            ? StartingLetters.ForBonza(level.LevelNumber, board.answers.Count, board.charList.Count)
            : level.FixedLettersIndex ?? [];
        board.FillAnswerBoxes();
        board.tempCharList = [.. board.charList];
        board.currentPattern = new Pattern
        {
            WordCount = board.answers.Count,
            DonutCellNumbers = BoardGeometry.DistinctCells(level.CellNumbers ?? []),
            AnswersIndex = level.AnswersIndex ?? [],
        };
        board.BuildBoard();

        board.hints?.EnableHintButtons();
        hooks.LoadAd?.Invoke();
        board.SendEvent("ProgressionStart", new Dictionary<string, object?>
        {
            ["Progression01"] = manager.selectedMode + "_New",
            ["Progression02"] = level.LevelNumber.ToString("D6", CultureInfo.InvariantCulture),
        });
        hooks.CheckForTutorialLoadLevel?.Invoke(level);

        if (LevelChoice.AsksForRating(levelNumber, board.Services.Preferences.GetString(PreferenceKeys.CafeBazaarComment)))
            board.ShowRatePopup();
        if (manager.selectedMode == GameplayModes.DonutMode_1 && manager.selectedLang == Lang.Fa && levelNumber >= MeaningHintLastFaLevel)
            board.hints?.HideMeaningHint();
        if (level.LevelNumber % 20 == 0) hooks.ShowSeasonStart?.Invoke(level.LevelNumber);
    }
}
