/*
 * Offers the three match types and starts the search for an opponent. Shown fills in texts, fees
 * and button looks from the server's config, then either leaves the choice to the player or, when
 * isFirstTime is false, requests an opponent at once for the type already selected. Choose checks
 * a press against MatchTypeRules and stores selectedMatchType, which the character screen later
 * uses for its own request. OpponentFound and RequestFailed are the two ways a search ends.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Ui;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// The match-type screen: Normal, Pro and VIP with their fees and the time VIP stays open. After a rematch was
/// asked for it skips the choice and asks for the next opponent of the same type at once.
/// </summary>
public sealed class InitialOnlineLoadingMenu(OnlineFlowContext flow) : InstanceComponent<InitialOnlineLoadingMenu>
{
    /// <summary>
    /// True shows the choice; BeforeAfterMatchMenu.Rematch clears it to go straight to the search,
    /// and RequestFailed sets it again.
    /// </summary>
    public bool isFirstTime = true;
    public TextNode normalModeText = null!, proModeText = null!, vipModeText = null!;
    public TextNode normalModeFeeText = null!, proModeFeeText = null!, vipModeFeeText = null!;
    public TextNode timerText = null!;
    public Button ProButton = null!, VIPButton = null!;
    public Node proActive = null!, proInactive = null!, VIPActive = null!, VIPInactive = null!;
    public Node modes = null!, loadingPanel = null!;
    public FlowCoinBox coinBox = null!;
    /// <summary>
    /// Survives from one match to the next, so a rematch, its fee and the prize all refer to the
    /// last accepted choice.
    /// </summary>
    public MatchType selectedMatchType;

    private int _normalModeFee, _proModeFee, _vipModeFee;

    /// <summary>
    /// Setting a fee also writes its label, so the text nodes must be assigned before any of these
    /// setters runs.
    /// </summary>
    public int NormalModeFee { get => _normalModeFee; set => _normalModeFee = SetFee(normalModeFeeText, value); }
    public int ProModeFee { get => _proModeFee; set => _proModeFee = SetFee(proModeFeeText, value); }
    public int VIPModeFee { get => _vipModeFee; set => _vipModeFee = SetFee(vipModeFeeText, value); }

    /// <summary>Runs each time the screen is shown.</summary>
    public void Shown()
    {
        flow.Seams.Tutorial.ModeSelect();
        // The panels are switched before the request because UnreachableOnlineRequests answers
        // inside the call itself, and a later switch would overwrite what a failure did to them.
        modes.Active = isFirstTime;
        loadingPanel.Active = !isFirstTime;
        if (!isFirstTime) flow.Requests.GetOpponent(selectedMatchType);

        // Without a config the texts are empty, the fees read 0 and VIP counts as closed.
        var config = OnlineFlowContext.Config;
        normalModeText.Text = MatchTypeRules.Lines(config?.NormalText);
        proModeText.Text = MatchTypeRules.Lines(config?.ProText);
        vipModeText.Text = MatchTypeRules.Lines(config?.VipText);
        NormalModeFee = config?.NormalFee ?? 0;
        ProModeFee = config?.ProFee ?? 0;
        VIPModeFee = config?.VipFee ?? 0;

        // Both buttons start open and the checks below only close them, so a state left from an
        // earlier visit cannot linger.
        SetLook(ProButton, proActive, proInactive, true);
        SetLook(VIPButton, VIPActive, VIPInactive, true);
        // Written once per showing; the time left does not tick while the screen stays up.
        timerText.Text = MatchTypeRules.VipTimerText(config?.VipRemaining ?? TimeSpan.Zero);
        if (MatchTypeRules.IsVipClosed(config)) SetLook(VIPButton, VIPActive, VIPInactive, false);

        OnlineFlowContext.PlaySound(SoundManager.sounds.online_before_bgm);

        // This comes last so that it overrides the looks and the Pro text set above. It mirrors
        // CanChoose, which allows only Normal until a first match is counted.
        if (flow.OnlinePlayCount == 0)
        {
            SetLook(ProButton, proActive, proInactive, false);
            SetLook(VIPButton, VIPActive, VIPInactive, false);
            proModeText.Text = OnlineFlowStrings.PlayNormalFirst;
        }
        PopIn();
    }

    /// <summary>The opponent request failed: offer the choice again rather than leaving a busy panel up.</summary>
    public void RequestFailed()
    {
        // The character screen requests opponents too, so a failure can arrive while this screen
        // is hidden; its state is then left alone.
        if (!Node.ActiveInHierarchy) return;
        isFirstTime = true;
        loadingPanel.Active = false;
        modes.Active = true;
    }

    public void FindNormalOpp() => Choose(MatchType.Normal, "FindNormalOpp");
    public void FindProOpp() => Choose(MatchType.Pro, "FindProOpp");
    public void FindVIPOpp() => Choose(MatchType.VIP, "FindVIPOpp");

    public void ShowNormalDesc() => OnlineMenuPopupManager.instance?.ShowInfoPopup(OnlineFlowContext.Config?.NormalDescription ?? "");
    public void ShowProDesc() => OnlineMenuPopupManager.instance?.ShowInfoPopup(OnlineFlowContext.Config?.ProDescription ?? "");
    public void ShowVIPDesc() => OnlineMenuPopupManager.instance?.ShowInfoPopup(OnlineFlowContext.Config?.VipDescription ?? "");

    /// <summary>The opponent has been sent and its fee settled.</summary>
    public void OpponentFound()
    {
        loadingPanel.Active = false;
        if (OnlineMenuManager.instance is not { } menus) return;
        // Stays off through the match until BeforeAfterMatchMenu shows the result.
        menus.canLoseFocus = false;
        menus.GoToOpponentFinderMenu();
    }

    private void Choose(MatchType type, string eventName)
    {
        var config = OnlineFlowContext.Config;
        if (!MatchTypeRules.CanChoose(type, flow.Coins, flow.OnlinePlayCount, config))
        {
            // The rule is asked again with unlimited coins. With 40 coins, a Pro fee of 100 and
            // three matches played, that passes, so the shortfall is shown. With no match played,
            // or VIP closed, it still fails and only the sound plays.
            if (MatchTypeRules.IsShortOfCoinsOnly(type, flow.Coins, flow.OnlinePlayCount, config))
                flow.ShowCoinShortfall(MatchTypeRules.FeeOf(config, type));
            else Core.GameManager.instance?.PlaySound(Core.GameManager.instance.notEnoughCoins);
            return;
        }
        // Stored only after the check, so a refused press keeps the earlier type. No fee is taken
        // here.
        selectedMatchType = type;
        OnlineMenuManager.instance?.GoToCharacterSelectMenu();
        flow.Track(eventName);
    }

    private static void SetLook(Button button, Node active, Node inactive, bool pressable)
    {
        // Keeps the button and its two pictures in step, with one of the pair visible at a time.
        button.Interactable = pressable;
        active.Active = pressable;
        inactive.Active = !pressable;
    }

    private static int SetFee(TextNode text, int fee)
    {
        text.Text = fee.ToString(CultureInfo.InvariantCulture);
        return fee;
    }

    private void PopIn()
    {
        float delay = 0f;
        foreach (var card in modes.Children)
        {
            // A running tween would overwrite the starting scale, so it is stopped first. Each
            // card starts 0.08 seconds after the one before: the third begins at 0.16 and settles
            // at 0.61.
            card.KillTweens();
            card.Scale = new Vector2(0.6f);
            card.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(delay);
            delay += 0.08f;
        }
    }
}
