/*
 * Shows one text message at a time in a single panel and queues the rest. Create builds the nodes
 * and wires the Ok button to ClosePopup. ShowPopup opens a message or leaves it queued, and
 * ClosePopup moves on to the next one or hides the popup. The queue tracks what is on screen, so
 * opening and closing both have to go through it.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>A plain message box. A message asked for while one is open waits until that one is closed.</summary>
public sealed class SorryPopup : InstanceComponent<SorryPopup>
{
    public TextNode sorryText = null!;
    public PopupAnimation popupAnimation = null!;

    private readonly PopupQueue<string> _messages = new();

    public bool IsShown => Node.Active;

    public static SorryPopup Create(UiKit ui, Node parent)
    {
        var root = PopupArt.Root(ui, parent, "SorryPopup");
        var size = new Vector2(880f, 700f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.MessageTitle, Palette.Sky, Palette.SkyDeep);
        var popup = root.AddComponent(new SorryPopup { popupAnimation = pop });
        popup.sorryText = UiKit.Label(panel, "Message", "", new Vector2(0f, -30f), 52f, Palette.Cream, FontWeight.Medium, boxWidth: 760f);
        ui.Button(panel, "Ok", new Vector2(0f, size.Y / 2f - 120f), new Vector2(420f, 140f), Palette.Mint, Palette.MintDeep,
            PopupTexts.Ok, 60f, popup.ClosePopup);
        return popup;
    }

    public void ShowPopup(string message)
    {
        // True means this message may go on screen now; otherwise ClosePopup brings it up later.
        if (_messages.Enqueue(message)) Open(message);
    }

    public void ClosePopup()
    {
        // The root stays active between queued messages; Open swaps the text and replays the
        // animation.
        if (_messages.TryAdvance(out var next)) Open(next);
        else Node.Active = false;
    }

    private void Open(string message)
    {
        sorryText.Text = message;
        Node.Active = true;
        popupAnimation.Play();
    }
}
