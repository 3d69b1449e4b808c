using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Online.Flow;

/// <summary>The online scene's popups: descriptions, the shared sorry message, no connection and the word prize's congratulation.</summary>
public sealed class OnlineMenuPopupManager : InstanceComponent<OnlineMenuPopupManager>
{
    public readonly List<Node> popups = [];
    public Node congratualtionPopup = null!;
    public TextNode congratualtionPopupText = null!;
    public Node infoPopup = null!;
    public TextNode infoPopupText = null!;
    public NoConnectionPopup noConnection = null!;
    public LeaveMatchPopup leaveMatch = null!;

    public void ShowInfoPopup(string text)
    {
        infoPopupText.Text = MatchTypeRules.Lines(text);
        Open(infoPopup);
    }

    /// <summary>
    /// Does nothing when no SorryPopup exists.
    /// </summary>
    public void ShowSorryPopup(string text) => SorryPopup.instance?.ShowPopup(text);

    public void HidePopup() => infoPopup.Active = false;

    public void ShowNoConnection(string text) => noConnection.ShowPopup(text);

    public void CloseNoConnectionPopup() => noConnection.ClosePopup();

    public void ShowCongratPopup()
    {
        ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.Confetti);
        // The text is read from the wheel at this moment, so congratText must be set before the
        // popup is opened; OnlineFlowWebScreens.ShowAfterMatch does so when the match result
        // arrives.
        congratualtionPopupText.Text = MatchTypeRules.Lines(OnlineWheelOfChance.instance?.congratText);
        Open(congratualtionPopup);
    }

    /// <summary>Whether a popup the back key should close first is open.</summary>
    public bool AnyShown =>
        noConnection.Node.Active || SorryPopup.instance is { IsShown: true } || popups.Exists(popup => popup.Active);

    /// <summary>The back key on an open popup: no connection leaves the mode as its button does, others just close.</summary>
    public void CloseOnBack()
    {
        if (noConnection.Node.Active) noConnection.ClosePopup();
        else CloseAllPopups();
    }

    public void CloseAllPopups()
    {
        foreach (var popup in popups) popup.Active = false;
        // The sorry popup is shared and not in the list, so it is closed through its own method,
        // and only while it is shown.
        if (SorryPopup.instance is { IsShown: true } sorry) sorry.ClosePopup();
    }

    /// <summary>Shows a popup, its panel popping in.</summary>
    internal static void Open(Node popup)
    {
        popup.Active = true;
        if (popup.FindChild("Panel") is not { } panel) return;
        panel.KillTweens();
        panel.Scale = new System.Numerics.Vector2(0.01f);
        panel.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
    }
}
