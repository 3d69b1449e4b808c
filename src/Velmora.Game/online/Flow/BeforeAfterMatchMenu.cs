/*
 * Runs the screen shown on both sides of an online match, with isBefore choosing which face Shown
 * prepares. On the before face, Update runs the countdown and hands over to the gameplay menu when
 * it reaches zero. ShowAfterMatch stores the server's answer and switches the face before asking
 * for the screen; PrepareAfter then works out the outcome from the final scores and drives the
 * colours, sounds, record and buttons from it. A winner has to go through GetPrize before the home
 * and find-match buttons appear. The match type is read from InitialOnlineLoadingMenu, which also
 * carries out a rematch.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Rendering;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Effects;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online.Flow;

/// <summary>The badge between the two players: a coloured disc and a word.</summary>
public sealed record WinConditionSprite(ITexture? Disc, string Text);

/// <summary>
/// The screen around a match. Before it: both players and a ten-second countdown, then the match starts. After
/// it: both scores in the colours of the outcome, the prize of a won match, home and find-match buttons.
/// Stickers fly on both faces.
/// </summary>
public sealed class BeforeAfterMatchMenu(OnlineFlowContext flow) : InstanceComponent<BeforeAfterMatchMenu>
{
    public const float CountdownSeconds = 10f;
    /// <summary>
    /// These index winConditionSprites, so the array must hold its badges in this order. The first
    /// three equal the MatchOutcome values.
    /// </summary>
    public const int Lost = 0, Draw = 1, Won = 2, Before = 3;

    public bool isBefore = true;
    public float time = CountdownSeconds;
    /// <summary>Set by the tutorial to hold the countdown.</summary>
    public bool isTutorial;
    public TextNode playerName = null!, playerRank = null!, opponentName = null!, opponentRank = null!;
    public CharacterPortrait playerImage = null!, opponentImage = null!;
    public Node timerPanel = null!;
    public TextNode timerText = null!;
    public Node vsImage = null!;
    public SpriteRenderer vsDisc = null!;
    public TextNode vsText = null!;
    public WinConditionSprite[] winConditionSprites = [];
    public Node buttons = null!;
    public Button returnHomeButton = null!, findMatchButton = null!, claimPrizeButton = null!;
    public Node rankBoxes = null!, results = null!;
    public TextNode playerScore = null!, opponentScore = null!;
    public SpriteRenderer playerScoreBox = null!, opponentScoreBox = null!;
    public TextNode rematchPriceText = null!;
    public Node prizePanel = null!;
    public TextNode coinPrizeText = null!, cookiePrizeText = null!;

    /// <summary>The server's answer to the match just played.</summary>
    public SendOnlineDataResult? matchResult;
    /// <summary>
    /// Null while the before face is up; PrepareAfter sets it from the final scores, not from
    /// matchResult.
    /// </summary>
    public MatchOutcome? outcome;

    /// <summary>
    /// The whole second now on the timer. -1 can never equal a clamped second, so the first Update
    /// after Shown writes the text.
    /// </summary>
    private int _shownSecond = -1;

    /// <summary>The server accepted the match's record: show the after face with it.</summary>
    public void ShowAfterMatch(SendOnlineDataResult result)
    {
        matchResult = result;
        // Both fields are set before the navigation because Shown picks its face from isBefore and
        // PrepareAfter reads matchResult.
        isBefore = false;
        OnlineMenuManager.instance?.GoToBeforeAfterMatchMenu();
    }

    public void Shown()
    {
        // The tutorial seam is called inside PrepareBefore, so the countdown is reset only after
        // it and starts from the full ten seconds.
        if (isBefore) PrepareBefore();
        else PrepareAfter();
        if (StickerPackContainer.instance is { } stickers && stickers.allStickerPacks.Count > 0)
            stickers.SelectPack(stickers.allStickerPacks[0]);
        time = CountdownSeconds;
        _shownSecond = -1;
    }

    protected override void Update(float deltaSeconds)
    {
        if (!Node.ActiveInHierarchy) return;
        // Unscaled time keeps the countdown at real speed whatever the game's time scale. While
        // the screen is hidden the check above stops it.
        if (!isTutorial) time -= flow.Scene.Host.Clock.UnscaledDeltaTime;
        if (!isBefore) return;
        // Rounding down means 9.98 shows 9, and the last second, from 0.99 to 0, shows 0. A full
        // 10 appears only while time has not moved, as when the tutorial holds it. Clamping keeps
        // a long last frame from showing -1.
        int second = (int)MathF.Floor(MathF.Max(time, 0f));
        // Text and pop animation change only when the whole second does, so the 0.3 second tween
        // is not restarted on each frame.
        if (second != _shownSecond)
        {
            _shownSecond = second;
            timerText.Text = second.ToString(CultureInfo.InvariantCulture);
            timerText.Node.Scale = new Vector2(1.4f);
            timerText.Node.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        if (time > 0f) return;
        // Stickers and popups belong to this screen's wait, so they are ended before gameplay
        // takes over.
        StickerPackContainer.instance?.StopAutoSticker();
        OnlineMenuPopupManager.instance?.CloseAllPopups();
        OnlineMenuManager.instance?.GoToGameplayMenu();
    }

    public void GetPrize()
    {
        // The claim button goes first, so the same prize cannot be claimed by a second press; the
        // two exits hidden by PrepareAfter come back in its place.
        claimPrizeButton.Node.Active = false;
        prizePanel.Active = false;
        returnHomeButton.Node.Active = true;
        findMatchButton.Node.Active = true;
        // Pro and VIP wins are paid through the wheel, so no coins are added here for them.
        if (SelectedMatchType != MatchType.Normal)
        {
            OnlineMenuManager.instance?.ShowWheelOfFortune();
            return;
        }
        // Coins are added before the save and the counter refresh, so both see the new total.
        // Without a profile or an answer nothing is added, and the sound and confetti still play.
        if (GameManager.instance is { } manager && matchResult is { } result)
        {
            // the Velmora prize is already in the server's total that the match's answer brought
            manager.player.CoinCount += CoinPrize(result);
            manager.SavePlayer();
            manager.SetUiElements();
        }
        OnlineFlowContext.PlaySound(SoundManager.sounds.online_getreward_sfx);
        ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.Confetti_vertical);
    }

    public void Rematch()
    {
        if (InitialOnlineLoadingMenu.instance is not { } matchTypes) return;
        // A false isFirstTime makes the match-type screen skip the choice and request an opponent
        // at once, so it must be set before going there. The match type stays as last chosen.
        matchTypes.isFirstTime = false;
        int fee = MatchTypeRules.FeeOf(OnlineFlowContext.Config, SelectedMatchType);
        // This only compares the coins with the fee and takes nothing. With 80 coins and a fee of
        // 100 the flag goes back to true, so the next visit to the match-type screen offers the
        // choice, and the shortfall is shown.
        if (flow.Coins < fee)
        {
            matchTypes.isFirstTime = true;
            flow.ShowCoinShortfall(fee);
            return;
        }
        OnlineMenuManager.instance?.GoToInitialOnlineLoadingMenu();
    }

    public void ReturnHome() => OnlineMenuManager.instance?.ReturnToHome();

    /// <summary>The coins a won Normal match pays: the first sector's amount.</summary>
    public static int CoinPrize(SendOnlineDataResult result) =>
        result.WheelOfFortune?.Package is [var first, ..]
        && int.TryParse(first.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins) && coins > 0 ? coins : 0;

    /// <summary>
    /// Falls back to Normal when the match-type screen has no instance, which also decides how a
    /// prize is paid and which fee is shown.
    /// </summary>
    private static MatchType SelectedMatchType => InitialOnlineLoadingMenu.instance?.selectedMatchType ?? MatchType.Normal;

    private void FillPlayers(MatchOutcome? mood)
    {
        var characters = CharacterSelectManager.instance;
        var match = Web.GetOpponentWebService.result;
        // The opponent wears the opposite mood: a win for the player makes the other face lose. A
        // draw and the null of the before face pass through unchanged.
        MatchOutcome? opponentMood = mood switch { MatchOutcome.Won => MatchOutcome.Lost, MatchOutcome.Lost => MatchOutcome.Won, _ => mood };
        // A character that is not chosen yields null, which CharacterPortrait.Show turns into an
        // empty picture with its badge hidden.
        playerImage.Show(characters?.selectedCharacter?.Look(mood));
        opponentImage.Show(characters?.opponentCharacter?.Look(opponentMood));
        playerName.Text = MatchTypeRules.DisplayName(GameManager.instance?.player.UserName);
        opponentName.Text = MatchTypeRules.DisplayName(match.OpponentUserName);
        playerRank.Text = match.League.ToString(CultureInfo.InvariantCulture);
        opponentRank.Text = match.OpponentLeague?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private void PrepareBefore()
    {
        // Clears what an earlier match left, since the same nodes serve both faces.
        outcome = null;
        FillPlayers(null);
        buttons.Active = false;
        timerPanel.Active = true;
        rankBoxes.Active = true;
        results.Active = false;
        prizePanel.Active = false;
        SetVs(Before);
        flow.Seams.Tutorial.BeforeMatch();
    }

    private void PrepareAfter()
    {
        // OpponentFound turned this off when the opponent arrived; the match is over, so it is
        // turned on again.
        if (OnlineMenuManager.instance is { } menus) menus.canLoseFocus = true;
        buttons.Active = true;
        timerPanel.Active = false;
        results.Active = true;
        var (mine, theirs) = flow.Seams.FinalScores();
        playerScore.Text = mine.ToString(CultureInfo.InvariantCulture);
        opponentScore.Text = theirs.ToString(CultureInfo.InvariantCulture);
        // Everything below follows from this one comparison. Scores of 4 and 2 give Won: record 3,
        // a green box for the player and a red one for the opponent.
        var result = MatchOutcomes.Of(mine, theirs);
        outcome = result;
        // One record is saved for each showing of the after face, so calling Shown again for the
        // same match would add another.
        SaveRecord(MatchOutcomes.Record(result));
        FillPlayers(result);
        (playerScoreBox.Tint, opponentScoreBox.Tint) = MatchOutcomes.BoxColors(result);
        bool won = result == MatchOutcome.Won;
        // Claim and the two exits are mutually exclusive: a winner sees only claim until GetPrize
        // swaps them.
        claimPrizeButton.Node.Active = won;
        returnHomeButton.Node.Active = !won;
        findMatchButton.Node.Active = !won;
        prizePanel.Active = won && SelectedMatchType == MatchType.Normal;
        switch (result)
        {
            case MatchOutcome.Draw:
                SetVs(Draw);
                OnlineFlowContext.PlaySound(SoundManager.sounds.online_draw_sfx);
                break;
            case MatchOutcome.Won:
                ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.Confetti);
                SetVs(Won);
                if (matchResult is { } answer)
                {
                    // The first sector's text is shown as sent. A missing or empty package leaves
                    // it blank, and CoinPrize then pays 0.
                    coinPrizeText.Text = answer.WheelOfFortune?.Package is [var first, ..] ? first.Value ?? "" : "";
                    cookiePrizeText.Text = Numbers.Signed(answer.CookiePrize);
                }
                OnlineFlowContext.PlaySound(SoundManager.sounds.online_win_sfx);
                flow.Seams.Tutorial.AfterMatch();
                break;
            default:
                SetVs(Lost);
                OnlineFlowContext.PlaySound(SoundManager.sounds.online_lose_sfx);
                break;
        }
        rematchPriceText.Text = MatchTypeRules.FeeOf(OnlineFlowContext.Config, SelectedMatchType).ToString(CultureInfo.InvariantCulture);

        // Tweens still running from an earlier showing are stopped first, or they would fight the
        // new sequence over the badge's scale.
        vsImage.KillTweens();
        vsImage.Tweens().Sequence()
            .Append(vsImage.TweenScale(0.01f, 0.01f))
            .Append(vsImage.TweenScale(1.2f, 2f).SetEase(Ease.OutElastic))
            .SetLink(vsImage);
    }

    private void SaveRecord(int record)
    {
        // A handler supplied through the seams replaces the local store entirely; the record is
        // never written to both from here.
        if (flow.Seams.SaveRecord is { } save) save(record);
        else OnlineRecordsStore.Append(flow.Preferences, record);
    }

    private void SetVs(int index)
    {
        // With too few badges supplied the old disc and word stay, instead of an index error.
        if (index >= winConditionSprites.Length) return;
        vsDisc.Texture = winConditionSprites[index].Disc;
        vsText.Text = winConditionSprites[index].Text;
    }
}
