using Velmora.Engine.Platform;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Puts the window back where the player left it and remembers where that is. While the window is maximised or
/// full screen the window system shows a size that is not the player's own, so the last ordinary placement is
/// kept aside and stored with the maximised flag; a restored window then comes back to that size.
/// F11 toggles full screen through here for the same reason.
/// </summary>
public sealed class WindowStateKeeper
{
    private readonly IWindowFrame _frame;
    private readonly WindowStateFile _file;
    private readonly Action<string> _log;
    private WindowPlacement? _ordinary;
    private bool _maximizedBeforeFullScreen;

    public WindowStateKeeper(IWindowFrame frame, WindowStateFile file, Action<string> log)
    {
        _frame = frame;
        _file = file;
        _log = log;
        Stored = file.Load(out string? problem);
        if (problem is not null) log($"The window's saved place ({file.FilePath}) cannot be read, so it opens at its default size: {problem}");
        _ordinary = Stored is { } stored ? stored with { Maximized = false } : null;
        frame.Resized += NoteOrdinary;
    }

    /// <summary>What the file held when the game started (null: nothing usable).</summary>
    public WindowPlacement? Stored { get; }

    /// <summary>Places the opened window as stored; without a stored placement it stays as it opened.</summary>
    public void Restore()
    {
        if (Stored is { } stored) _frame.Place(stored);
    }

    /// <summary>
    /// Places the window as stored once more, a moment after it opened: until the window manager has framed the
    /// window, SDL cannot allow for the title bar (the window would open a title bar lower each time), and the
    /// window system's late report of the size the window was created with can undo the first placing.
    /// </summary>
    public void Settle()
    {
        if (Stored is not { } stored || _frame.IsFullScreen) return;
        var now = _frame.Placement;
        if (now.Width != stored.Width || now.Height != stored.Height || now.Maximized != stored.Maximized) _frame.Place(stored);
        else if (!stored.Maximized) _frame.MoveTo(stored.X, stored.Y);
    }

    public void ToggleFullScreen()
    {
        NoteOrdinary();
        if (!_frame.IsFullScreen)
        {
            _maximizedBeforeFullScreen = _frame.Placement.Maximized;
            _frame.SetFullScreen(true);
            return;
        }
        // taken first: leaving full screen reports the screen's size as an ordinary window's for a moment
        var ordinary = _ordinary;
        _frame.SetFullScreen(false);
        // the full-screen size stayed behind as the window's size: give the window its own back
        if (ordinary is { } own) _frame.Place(own with { Maximized = _maximizedBeforeFullScreen });
    }

    /// <summary>Stores the placement to come back to next time (at exit).</summary>
    public void Save()
    {
        NoteOrdinary();
        var now = _frame.Placement;
        bool maximized = _frame.IsFullScreen ? _maximizedBeforeFullScreen : now.Maximized;
        var placement = (_ordinary ?? now) with { Maximized = maximized };
        if (_file.Save(placement) is { } failure) _log($"The window's place could not be saved to {_file.FilePath}: {failure}");
    }

    private void NoteOrdinary()
    {
        var now = _frame.Placement;
        if (!now.Maximized && !_frame.IsFullScreen && now.Width > 0 && now.Height > 0) _ordinary = now;
    }
}
