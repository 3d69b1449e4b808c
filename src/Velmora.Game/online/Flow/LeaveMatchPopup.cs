using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// Asks before a leave forfeits the match under way: by the back key (to the main menu) or by closing the window
/// (the game quits). Staying closes it and the match goes on.
/// </summary>
public sealed class LeaveMatchPopup : Component
{
    public TextNode questionText = null!, leaveLabel = null!;

    private Action? _leave;

    public bool IsShown => Node.Active;

    /// <summary>True while the question came from closing the window.</summary>
    public bool ForClosing { get; private set; }

    public void Show(bool closingWindow, Action leave)
    {
        ForClosing = closingWindow;
        _leave = leave;
        questionText.Text = closingWindow ? OnlineFlowStrings.CloseDuringMatch : OnlineFlowStrings.LeaveDuringMatch;
        leaveLabel.Text = closingWindow ? OnlineFlowStrings.QuitGame : OnlineFlowStrings.LeaveMatch;
        OnlineMenuPopupManager.Open(Node);
    }

    public void Stay()
    {
        Node.Active = false;
        _leave = null;
    }

    public void Leave()
    {
        var leave = _leave;
        Stay();
        leave?.Invoke();
    }
}
