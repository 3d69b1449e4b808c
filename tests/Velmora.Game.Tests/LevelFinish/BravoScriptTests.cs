/*
 * Checks the banner that CreateBravo puts on screen: its text, place and growth for an index, and
 * its replacement and removal over time. FinishScene supplies the script and runs the frames, so
 * the animation moves forward only when a test calls Run. Current gives the banner on show and
 * turns null once it has gone.
 */
using System.Numerics;
using Velmora.Engine.Ui;
using Velmora.Game.Modes.Tiles.Bravo;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.LevelFinish;

[Collection(GameManagerCollection.Name)]
public sealed class BravoScriptTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private readonly FinishScene _scene = new(shared.Art);

    public void Dispose() => _scene.Dispose();

    public static TheoryData<int, string, float, float> CreateBravo_ShowsThePictureOfTheIndexRows => new()
    {
        { 0, BravoStrings.Good, 1f, -19f },
        { 1, BravoStrings.Great, 1f, -19f },
        { 4, BravoStrings.Matchless, 1f, -19f },
        { 12, BravoStrings.Matchless, 1f, -19f },    // past the last praise, the last one repeats
        { -1, BravoStrings.Repeated, 0.5f, -160f },  // warnings are half size and higher up
        { -3, BravoStrings.Repeated, 0.5f, -160f },  // an unknown warning shows the last one
    };

    [Theory]
    [MemberData(nameof(CreateBravo_ShowsThePictureOfTheIndexRows))]
    public void CreateBravo_ShowsThePictureOfTheIndex(int index, string text, float scale, float y)
    {
        _scene.Bravo.CreateBravo(index);
        var banner = _scene.Bravo.Current!.Node;

        Assert.Equal(text, banner.FindChild("Text")!.GetComponent<TextNode>()!.Text);
        Assert.Equal(new Vector2(0f, y), banner.Position);
        // A banner starts at a fifth of its final scale: 0.2 for praise, and 0.1 for a warning
        // whose final scale is 0.5. It must be fully grown 0.6 seconds later.
        Assert.Equal(new Vector2(0.2f * scale), banner.Scale);
        _scene.Run(0.6f);
        Assert.Equal(scale, banner.Scale.X, 0.001f);
    }

    [Fact]
    public void CreateBravo_ReplacesTheBannerOnScreen_AndEachGoesAfterItsHold()
    {
        _scene.Bravo.CreateBravo(0);
        _scene.Run(0.3f);
        var first = _scene.Bravo.Current!.Node;

        _scene.Bravo.CreateBravo(1);
        // The first banner is only 0.3 seconds old, so its removal within one frame comes from the
        // replacement and not from its own hold running out.
        _scene.Run(FinishScene.Frame);
        Assert.True(first.IsDestroyed);
        Assert.Single(_scene.Bravo.Node.Children);

        _scene.Run(1.25f);
        Assert.Null(_scene.Bravo.Current);
        Assert.Empty(_scene.Bravo.Node.Children);
    }
}
