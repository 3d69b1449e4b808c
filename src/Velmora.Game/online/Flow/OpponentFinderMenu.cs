/*
 * Stages the search for an opponent whose data is already in GetOpponentWebService.result. Shown
 * resets the layout, starts the entry tweens and runs Search, which waits Ttf seconds and then
 * asks for a connection check. The check ends in one of two callbacks: Reached fills in the
 * opponent and runs Present, which moves on to the before/after screen, while Unreachable shows
 * the popup and returns the fee. _search holds whichever of the two sequences was started last.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Web;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The opponent search: the player slides in, the VS badge lands, and after the server's wait the connection is
/// checked. Reached: the opponent slides in and the countdown follows. Unreachable: the fee comes back and the
/// no-connection popup ends the visit.
/// </summary>
public sealed class OpponentFinderMenu(OnlineFlowContext flow) : InstanceComponent<OpponentFinderMenu>
{
    public const float SlideX = 700f, LineX = 900f, VsStartScale = 10f;
    public const float SlideSeconds = 1f, VsSeconds = 2f, LineSeconds = 2f, PresentSeconds = 2f;

    public CharacterPortrait playerImage = null!, opponentImage = null!;
    public TextNode playerNameText = null!, opponentNameText = null!, playerRankText = null!, opponentRankText = null!;
    public Node playerContainer = null!, opponentContainer = null!, loadingContainer = null!, vsContainer = null!, line1 = null!, line2 = null!;

    private SequenceHandle _search;

    public void Shown()
    {
        var characters = CharacterSelectManager.instance;
        var opponent = characters?.GetOpponentCharacter();
        var match = GetOpponentWebService.result;

        SetX(opponentContainer, SlideX);
        opponentContainer.Active = false;
        playerImage.Show(characters?.selectedCharacter?.neutralSprite);
        playerNameText.Text = MatchTypeRules.DisplayName(GameManager.instance?.player.UserName);
        // Left blank until Reached, which fills in both ranks together from the match result.
        playerRankText.Text = "";
        opponentImage.Show(opponent?.neutralSprite);

        SetX(playerContainer, -SlideX);
        playerContainer.KillTweens();
        playerContainer.TweenLocalPosition(new Vector2(0f, playerContainer.Position.Y), SlideSeconds).SetEase(Ease.OutCubic);
        loadingContainer.Active = true;
        SetX(line1, LineX);
        SetX(line2, -LineX);

        vsContainer.KillTweens();
        vsContainer.Scale = new Vector2(VsStartScale);
        // The two lines wait for this tween to complete, so they slide to the middle only after
        // the badge has settled at scale 1.
        vsContainer.TweenScale(1f, VsSeconds).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            line1.TweenLocalPosition(new Vector2(0f, line1.Position.Y), LineSeconds);
            line2.TweenLocalPosition(new Vector2(0f, line2.Position.Y), LineSeconds);
        });
        vsContainer.Active = true;

        // When the menu is shown again during a search, the old wait must end first, or both would
        // run their connection check.
        _search.Stop();
        _search = StartSequence(Search(match.Ttf));
    }

    private IEnumerator Search(int waitSeconds)
    {
        // A negative wait from the server is treated as none.
        yield return Wait.Seconds(Math.Max(0, waitSeconds));
        flow.Connection.Check(Reached, Unreachable);
    }

    private void Reached()
    {
        // The check answers through a callback, which can arrive after this component is
        // destroyed; its nodes must not be touched then.
        if (IsDestroyed) return;
        var match = GetOpponentWebService.result;
        flow.Preferences.SetBool(PreferenceKeys.Hl, true);
        opponentNameText.Text = MatchTypeRules.DisplayName(match.OpponentUserName);
        playerRankText.Text = match.League.ToString(CultureInfo.InvariantCulture);
        opponentRankText.Text = match.OpponentLeague?.ToString(CultureInfo.InvariantCulture) ?? "";
        opponentContainer.Active = true;
        opponentContainer.TweenLocalPosition(new Vector2(0f, opponentContainer.Position.Y), SlideSeconds).SetEase(Ease.OutCubic);
        loadingContainer.Active = false;
        _search = StartSequence(Present());
    }

    private IEnumerator Present()
    {
        yield return Wait.Seconds(PresentSeconds);
        // Set before the change of screen, because the before/after screen and the sticker bar
        // tell by this flag which face is showing.
        if (BeforeAfterMatchMenu.instance is { } screen) screen.isBefore = true;
        OnlineMenuManager.instance?.GoToBeforeAfterMatchMenu();
    }

    /// <summary>
    /// The popup appears in either case, but coins come back only when OnlinePlayCount is above 0.
    /// The amount is looked up from the selected match type, or from the enum's default value when
    /// there is no loading menu.
    /// </summary>
    private void Unreachable()
    {
        if (IsDestroyed) return;
        OnlineMenuPopupManager.instance?.ShowNoConnection("");
        // the very first match was free, so there is nothing to give back
        if (flow.OnlinePlayCount > 0)
            OnlineFlowContext.AddCoins(MatchTypeRules.FeeOf(OnlineFlowContext.Config, InitialOnlineLoadingMenu.instance?.selectedMatchType ?? default));
    }

    private static void SetX(Node node, float x) => node.Position = new Vector2(x, node.Position.Y);
}
