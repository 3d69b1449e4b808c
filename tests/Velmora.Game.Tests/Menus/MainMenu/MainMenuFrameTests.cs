/*
 * Guards the main menu against allocating memory in frames where nothing changes, since such
 * garbage would lead to collection pauses during play.
 */
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Menus.MainMenu;

[Collection(GameManagerCollection.Name)]
public sealed class MainMenuFrameTests(SharedArt shared) : IClassFixture<SharedArt>
{
    /// <summary>
    /// Runs once on the home tab and once with the mode selection opened by a tap on Play.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteadyFrames_AllocateNothing(bool modeSelect)
    {
        using var menu = new MenuFixture(shared.Art);
        if (modeSelect) menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));
        var renderer = new FrameFingerprint(new FixedWidthMeasurer());
        void Frame()
        {
            menu.World.Host.Step(MenuFixture.Frame);
            SceneDrawer.Draw(menu.World.Host.Scenes, renderer);
        }
        for (int i = 0; i < 120; i++) Frame(); // texts lay out and the looping tweens settle into their pool

        // The counter covers this thread only, so work on other threads cannot disturb the exact
        // zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class FixedWidthMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Needs no font and returns a plain struct, so measuring adds no allocations of its own.
        /// </summary>
        public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular) =>
            new(visual.Length * sizePx * 0.5f, sizePx);
    }
}
