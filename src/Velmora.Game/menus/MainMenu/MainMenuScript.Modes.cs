/*
 * Turns a tapped mode name into a level list, a scene load or an unlock offer, and shows each mode
 * row's stars and progress for the language the player has chosen in it. A locked mode leaves its
 * pending offer in gameModeToUnlock, languageToUnlock and coinNeededToUnlock, which the purchase
 * reads when the player confirms. SetStars caches the star counts that the star boxes and progress
 * bars then read, so it has to run before SetUiStarsAndProgress whenever a language or an unlock
 * changes them.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Tweening;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Progress;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

// The mode-select screen: mode buttons, locks and the unlock panel, language buttons, stars and progress.
public sealed partial class MainMenuScript
{
    public void OnPointerDownPlay()
    {
        // Hiding the main panel also turns off the swipe between tabs, so drags can't move the
        // menu behind the mode list.
        ShowMainPanel(false);
        ShowModeSelect();
        GameManager.instance?.PlayTapClip();
        _links.CheckForDonutLevelsCombinedAlert();
    }

    private void ShowModeSelect()
    {
        modeSelect.Active = true;
        topStarBox.Active = true;
        // Alpha starts from zero on each opening, otherwise a reopened screen would already be
        // opaque and show no fade.
        modeSelect.Alpha = 0f;
        modeSelect.TweenAlpha(1f, 0.25f);
        for (int i = 0; i < modeRows.Length; i++)
        {
            var card = modeRows[i].Card;
            card.Scale = new Vector2(0.85f);
            // The cards pop in one after another: the third (i = 2) starts after 0.1 s and settles
            // at 0.45 s.
            card.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetDelay(0.05f * i);
        }
        modeSelectScripts.Refresh();
    }

    /// <summary>
    /// The back key also ends here when the main panel is hidden and no notice, unlock panel or
    /// level list is open.
    /// </summary>
    public void CloseModeSelect()
    {
        modeSelect.Active = false;
        levelSelect?.Hide();
        ShowMainPanel(true);
        topStarBox.Active = false;
        GameManager.instance?.PlayTapClip();
    }

    public void SelectMode(string modeName)
    {
        // Matching is case-sensitive, and a name that doesn't parse is dropped without a sound or
        // message.
        if (!Enum.TryParse<GameplayModes>(modeName, out var mode) || GameManager.instance is not { } manager) return;
        if (mode == GameplayModes.JellyMode && context.Services.Preferences.GetInt(Core.Profile.PreferenceKeys.CurrentEpisode) <= 0)
            return; // the story list stays shut until the first episode was seen
        // JellyMode is gated by the episode check above, so it never gets a coin offer.
        if (mode != GameplayModes.JellyMode && manager.isModeLocked(mode))
        {
            gameModeToUnlock = mode;
            languageToUnlock = CompletedLevels.LanguageOf(manager.player, mode);
            if (UnlockOffer.For(mode, languageToUnlock) is { } offer)
            {
                // The price must be stored before the panel opens, because the panel builds its
                // button text from this field.
                coinNeededToUnlock = offer.Price;
                ShowNotEnoughStarsPanel(offer.Message, true);
            }
            return;
        }
        manager.selectedMode = mode;
        manager.PlayTapClip();
        // A level list takes precedence for every mode that gets this far; a scene is loaded
        // directly only when there is no list, and a mode without a scene then just plays the tap
        // clip.
        if (levelSelect is { } list) list.Show();
        else if (PlaySceneOf(mode) is { } scene)
        {
            // The language is set before the load starts, so it is in place when the new scene
            // comes up.
            manager.selectedLang = CompletedLevels.LanguageOf(manager.player, mode);
            LoadScene(scene);
        }
    }

    private static string? PlaySceneOf(GameplayModes mode) => mode switch
    {
        GameplayModes.CookieMode => SceneNames.CookieMode,
        GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2 or GameplayModes.BonzaMode => SceneNames.Gameplay,
        _ => null,
    };

    /// <summary>Opens the unlock panel with <paramref name="textToShow"/>; <paramref name="isButtonActive"/> is not used.</summary>
    public void ShowNotEnoughStarsPanel(string textToShow, bool isButtonActive)
    {
        buyButtonText.Text = string.Format(CultureInfo.InvariantCulture, MainMenuStrings.UnlockWithCoins, coinNeededToUnlock);
        notEnoughStarsText.Text = textToShow;
        GameManager.instance?.PlayFailClip();
        notEnoughStarsPanel.Active = true;
        buyButton.Node.Active = true;
        notEnoughStarsCard.Scale = new Vector2(0.5f);
        notEnoughStarsCard.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    public void CloseNotEnoughStarsPanel()
    {
        buyButton.Node.Active = true;
        notEnoughStarsPanel.Active = false;
        GameManager.instance?.PlayTapClip();
    }

    public void UnlockModeWithCoin()
    {
        if (GameManager.instance is not { } manager) return;
        if (!manager.UnlockModeWithCoin(gameModeToUnlock, languageToUnlock, coinNeededToUnlock))
        {
            // too few coins: the panel closes, nothing is charged, and the player is told so and offered free coins
            CloseNotEnoughStarsPanel();
            coinBox.Node.TweenShakePosition(0.4f, new Vector2(14f, 0f));
            if (coinShortfall is { } shortfall) shortfall.Show(coinNeededToUnlock);
            else manager.PlayNotEnoughCoinClip();
            return;
        }
        // Closed directly rather than through CloseNotEnoughStarsPanel, which would add the tap
        // clip.
        notEnoughStarsPanel.Active = false;
        // Refreshes the locks as well as the counts, so the bought mode's lock state is read
        // again.
        SetStars();
        SetUiStarsAndProgress();
        if (RowOf(gameModeToUnlock) is { } row) row.Card.TweenPunchScale(new Vector2(0.12f), 0.5f);
    }

    public void ChangeLanguage(string modeName)
    {
        if (!Enum.TryParse<GameplayModes>(modeName, out var mode) || GameManager.instance is not { } manager) return;
        // Has to come first, since the buttons, stars and bars below all look the language up
        // again.
        manager.ChangeLanguage(mode);
        SetLangButtons();
        SetStars();
        SetUiStarsAndProgress();
        manager.PlayTapClip();
        if (RowOf(mode)?.LanguageButton is { } toggle) toggle.TweenPunchScale(new Vector2(0.2f), 0.3f);
    }

    public void SetLangButtons()
    {
        if (GameManager.instance?.player is not { } player) return;
        foreach (var row in modeRows)
        {
            if (row.LanguageSprite is null) continue;
            // Any language other than En is shown as Fa.
            bool english = CompletedLevels.LanguageOf(player, row.Mode) == Lang.En;
            row.LanguageSprite.Texture = english ? row.EnSprite : row.FaSprite;
            if (row.LanguageText is { } text) text.Text = english ? "En" : "Fa";
        }
    }

    public void SetStars()
    {
        if (GameManager.instance?.player is { } player)
        {
            donut1StarCount = StarsOf(player, GameplayModes.DonutMode_1);
            donut2StarCount = StarsOf(player, GameplayModes.DonutMode_2);
            bonzaStarCount = StarsOf(player, GameplayModes.BonzaMode);
            cookieStarCount = StarsOf(player, GameplayModes.CookieMode);
        }
        // Runs even without a player; the star counts then keep their previous values.
        lockScript.SetLocks();
    }

    private static int StarsOf(Core.Profile.Player player, GameplayModes mode) =>
        StarScripts.StarsOf(player, mode, CompletedLevels.LanguageOf(player, mode));

    public int StarCountOf(GameplayModes mode) => mode switch
    {
        GameplayModes.DonutMode_1 => donut1StarCount,
        GameplayModes.DonutMode_2 => donut2StarCount,
        GameplayModes.BonzaMode => bonzaStarCount,
        GameplayModes.CookieMode => cookieStarCount,
        _ => 0,
    };

    /// <summary>The star boxes and progress bars of the four modes, from the counts of <see cref="SetStars"/>.</summary>
    public void SetUiStarsAndProgress()
    {
        foreach (var row in modeRows)
            if (row.StarBox is { } box) SetUiStars(box, StarCountOf(row.Mode));
        SetProgressBars();
    }

    /// <summary>Shows the first <paramref name="starCount"/> children of <paramref name="starBox"/> and hides the rest.</summary>
    public static void SetUiStars(Engine.Nodes.Node starBox, int starCount)
    {
        var stars = starBox.Children;
        // With a count of 2 and three children, indexes 0 and 1 show and 2 hides; a count above
        // the number of children shows them all.
        for (int i = 0; i < stars.Count; i++) stars[i].Active = i < starCount;
    }

    public void SetProgressBars()
    {
        if (GameManager.instance?.player is not { } player) return;
        foreach (var row in modeRows)
        {
            if (row.ProgressFill is not { } fill) continue;
            var lang = CompletedLevels.LanguageOf(player, row.Mode);
            int stars = StarCountOf(row.Mode);
            var progress = ModeProgress.Of(StarScripts.ThresholdsOf(row.Mode, lang), stars, CompletedLevels.Count(player, row.Mode, lang));
            // The bar is emptied first so that it grows from zero on each refresh, while its Y
            // scale is kept.
            fill.Scale = fill.Scale with { X = 0f };
            fill.TweenScale(new Vector2(progress.BarFill, fill.Scale.Y), 0.5f).SetEase(Ease.OutCubic);
            if (row.PercentText is { } percent) percent.Text = Numbers.Percent(progress.Percent);
            if (row.StarText is { } starCount) starCount.Text = stars.ToString(CultureInfo.InvariantCulture);
        }
    }

    private ModeRow? RowOf(GameplayModes mode) => Array.Find(modeRows, r => r.Mode == mode);
}
