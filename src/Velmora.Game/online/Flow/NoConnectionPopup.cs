using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>Tells the player the internet is out of reach; closing it leaves the online mode.</summary>
public sealed class NoConnectionPopup : InstanceComponent<NoConnectionPopup>
{
    public TextNode sorryText = null!;
    public Node panel = null!;

    /// <summary>Whatever <paramref name="message"/> says, the popup shows its own text.</summary>
    public void ShowPopup(string message)
    {
        sorryText.Text = Text(GameManager.instance?.Services.Server);
        Node.Active = true;
        panel.KillTweens();
        panel.Scale = new System.Numerics.Vector2(0.01f);
        panel.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>The game's own server on this computer stopping is no fault of the player's internet: say which it was.</summary>
    public static string Text(Web.IServerGateway? server) =>
        server is Web.WebServerGateway { Context.ServerOnThisComputer: true } ? OnlineFlowStrings.OwnServerStopped : OnlineFlowStrings.NoConnection;

    public void ClosePopup()
    {
        Node.Active = false;
        OnlineMenuManager.instance?.ReturnToHome();
    }
}
