/*
 * Checks how WindowStateKeeper carries the window's place from one run to the next: it follows the
 * frame while the window is moved, writes a file on Save and places the window again on Restore.
 * FakeFrame plays the window and raises Resized as the player moves it. A new frame and keeper on
 * the same directory stand for the next start, and the keeper's messages gather in the log list.
 */
using Velmora.Desktop.Platform;
using Velmora.Engine.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class WindowStateTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Differs from FakeFrame.Default in each measure, so a window found here cannot simply have
    /// been left where it was created.
    /// </summary>
    private static readonly WindowPlacement Left = new(120, 80, 700, 1100, false);

    private WindowStateKeeper Keeper(FakeFrame frame) => new(frame, new WindowStateFile(_dir.Path), _log.Add);

    /// <summary>A run in which the player leaves the window at <see cref="Left"/> and quits.</summary>
    private void RunLeavingTheWindowAtItsPlace()
    {
        var frame = new FakeFrame();
        var keeper = Keeper(frame);
        frame.Move(Left);
        keeper.Save();
    }

    [Fact]
    public void APlacement_IsStoredAtExit_AndRestoredAtTheNextStart()
    {
        RunLeavingTheWindowAtItsPlace();

        var second = new FakeFrame();
        Keeper(second).Restore();

        Assert.Equal(Left, second.Placement);
        Assert.Empty(_log);
        Assert.Equal([WindowStateFile.FileName], _dir.Names());  // written atomically: no temporary file left over
    }

    [Theory]
    // maximised or full screen at exit: the ordinary size is stored, with the maximised flag
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AMaximisedOrFullScreenWindow_KeepsItsOrdinarySizeForLater(bool maximized, bool fullScreen)
    {
        var frame = new FakeFrame();
        var keeper = Keeper(frame);
        // The keeper must exist before this move: once the window is maximised or full screen the
        // frame no longer shows the ordinary size, so the keeper can know it only from the earlier
        // report.
        frame.Move(new WindowPlacement(50, 60, 640, 1000, false));
        if (maximized) frame.Move(new WindowPlacement(0, 0, 1920, 1050, true));
        if (fullScreen) keeper.ToggleFullScreen();
        Assert.Equal(fullScreen, frame.IsFullScreen);
        keeper.Save();

        var next = new FakeFrame();
        Keeper(next).Restore();
        // Full screen alone comes back as an ordinary window; only the maximised cases carry the
        // flag.
        Assert.Equal(new WindowPlacement(50, 60, 640, 1000, maximized), next.Placement);
    }

    [Fact]
    public void Settling_PlacesTheWindowAgain_WhenTheWindowSystemUndidTheFirstPlacing()
    {
        RunLeavingTheWindowAtItsPlace();

        var next = new FakeFrame();
        var restored = Keeper(next);
        restored.Restore();
        // This report must not replace the place just restored, or Settle would have nothing but
        // the default to put back.
        next.Move(FakeFrame.Default);  // the late report of the size the window was created with
        restored.Settle();

        Assert.Equal(Left, next.Placement);
    }

    [Fact]
    public void LeavingFullScreen_GivesTheWindowItsOwnPlaceBack()
    {
        var frame = new FakeFrame();
        var keeper = Keeper(frame);
        frame.Move(new WindowPlacement(50, 60, 640, 1000, false));
        keeper.ToggleFullScreen();
        // The fake frame still measures 1920 by 1080 at 0,0 after this, so the old place returns
        // only if the keeper sets it itself.
        keeper.ToggleFullScreen();

        Assert.False(frame.IsFullScreen);
        Assert.Equal(new WindowPlacement(50, 60, 640, 1000, false), frame.Placement);
    }

    /// <summary>
    /// Besides text that is not JSON, these are well-formed files with an impossible size, a
    /// position far away, a format number the reader does not accept, and an array where an object
    /// belongs. Each must be refused as a whole, with a single message.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"format":1,"x":0,"y":0,"width":5,"height":999999,"maximized":false}""")]
    [InlineData("""{"format":1,"x":99999999,"y":0,"width":600,"height":900,"maximized":false}""")]
    [InlineData("""{"format":7,"x":0,"y":0,"width":600,"height":900}""")]
    [InlineData("[]")]
    public void ADamagedFile_OpensTheDefaultWindow_SaysSo_AndIsReplacedAtExit(string content)
    {
        File.WriteAllText(_dir.File(WindowStateFile.FileName), content);
        var frame = new FakeFrame();
        var keeper = Keeper(frame);
        keeper.Restore();

        Assert.Null(keeper.Stored);
        Assert.Equal(FakeFrame.Default, frame.Placement);
        Assert.Contains("cannot be read", Assert.Single(_log));

        keeper.Save();
        Assert.Equal(FakeFrame.Default, new WindowStateFile(_dir.Path).Load(out string? problem));
        Assert.Null(problem);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Place and MoveTo change the window silently; Move and SetFullScreen also raise Resized,
    /// which is how the keeper hears of them.
    /// </summary>
    private sealed class FakeFrame : IWindowFrame
    {
        public static readonly WindowPlacement Default = new(10, 10, 540, 960, false);

        public WindowPlacement Placement { get; private set; } = Default;
        public bool IsFullScreen { get; private set; }
        public event Action? Resized;

        public void Place(WindowPlacement placement) => Placement = placement;

        public void MoveTo(int x, int y) => Placement = Placement with { X = x, Y = y };

        /// <summary>
        /// Raises Resized after both the flag and the size have changed. On leaving, a listener
        /// therefore sees IsFullScreen false together with 1920 by 1080, which the keeper must not
        /// take for the ordinary size.
        /// </summary>
        public void SetFullScreen(bool fullScreen)
        {
            IsFullScreen = fullScreen;
            // as MonoGame leaves it: the full-screen size stays until the window is given its own
            Placement = Placement with { X = 0, Y = 0, Width = 1920, Height = 1080 };
            Resized?.Invoke();
        }

        /// <summary>The player moves, resizes or maximises the window.</summary>
        public void Move(WindowPlacement placement)
        {
            Placement = placement;
            Resized?.Invoke();
        }
    }
}
