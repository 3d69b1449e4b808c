/*
 * Shows one text message at a time with an OK button and, on request, a retry button. ShowPopup
 * puts the message in a queue and opens it if none is showing; ClosePopup moves on to the next
 * waiting message or hides the box. Both go through Open, which resets the buttons, so OfferRetry
 * has to be called after the message it belongs to is on screen.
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
    public Node okButton = null!, retryButton = null!;

    private readonly PopupQueue<string> _messages = new();
    private Action? _retry;

    public bool IsShown => Node.Active;

    public static SorryPopup Create(UiKit ui, Node parent)
    {
        var root = PopupArt.Root(ui, parent, "SorryPopup");
        var size = new Vector2(880f, 700f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.MessageTitle, Palette.Sky, Palette.SkyDeep);
        var popup = root.AddComponent(new SorryPopup { popupAnimation = pop });
        popup.sorryText = UiKit.Label(panel, "Message", "", new Vector2(0f, -30f), 52f, Palette.Cream, FontWeight.Medium, boxWidth: 760f);
        popup.okButton = ui.Button(panel, "Ok", new Vector2(0f, size.Y / 2f - 120f), new Vector2(360f, 140f), Palette.Mint,
            Palette.MintDeep, PopupTexts.Ok, 60f, popup.ClosePopup).Node;
        popup.retryButton = ui.Button(panel, "Retry", new Vector2(-RetryOffset, size.Y / 2f - 120f), new Vector2(360f, 140f),
            Palette.Honey, Palette.HoneyDeep, PopupTexts.Retry, 60f, popup.Retry).Node;
        popup.retryButton.Active = false;
        return popup;
    }

    /// <summary>
    /// Puts the two 360-wide buttons at -200 and 200, leaving a gap of 40; OK returns to the centre
    /// when there is no retry.
    /// </summary>
    private const float RetryOffset = 200f;

    /// <summary>Puts a retry button beside OK on the message now shown; pressing it closes the message and runs <paramref name="retry"/>.</summary>
    public void OfferRetry(Action retry)
    {
        _retry = retry;
        retryButton.Active = true;
        okButton.Position = okButton.Position with { X = RetryOffset };
    }

    public void Retry()
    {
        // Copied first because ClosePopup may open the next message, and Open clears _retry.
        // Running it after the close also lets the retry show a message of its own.
        var retry = _retry;
        ClosePopup();
        retry?.Invoke();
    }

    public void ShowPopup(string message)
    {
        if (_messages.Enqueue(message)) Open(message);
    }

    public void ClosePopup()
    {
        // When a message is waiting, the box stays active and only its content and animation start
        // again.
        if (_messages.TryAdvance(out var next)) Open(next);
        else Node.Active = false;
    }

    private void Open(string message)
    {
        // a retry belongs to the message it was offered with
        _retry = null;
        retryButton.Active = false;
        okButton.Position = okButton.Position with { X = 0f };
        sorryText.Text = message;
        Node.Active = true;
        popupAnimation.Play();
    }
}
