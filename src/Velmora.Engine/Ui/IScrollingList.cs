using System.Numerics;

namespace Velmora.Engine.Ui;

/// <summary>
/// A list whose rows scroll in a window and are hidden outside it. A button on a row scrolled out of view is
/// still a focus stop while the window is reachable; the focus coming to it scrolls its row into view.
/// </summary>
public interface IScrollingList
{
    /// <summary>Whether the list's window could take a press now (its screen is up, nothing covers it).</summary>
    bool IsReachable { get; }

    /// <summary>Where <paramref name="button"/> sits on screen (design pixels) at the current scroll, in view or not; null when it is on none of the list's rows.</summary>
    Vector2? CentreOf(Button button);

    /// <summary>Scrolls the least that shows the row holding <paramref name="button"/> whole.</summary>
    void ScrollIntoView(Button button);
}
