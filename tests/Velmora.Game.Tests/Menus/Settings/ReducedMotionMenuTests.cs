/*
 * Checks that the main menu's nodes keep their poses under reduced motion and do move without it,
 * by comparing world matrices from the scene's world and canvas taken 0.7 seconds apart.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;

namespace Velmora.Game.Tests.Menus.Settings;

[Collection(GameManagerCollection.Name)]
public sealed class ReducedMotionMenuTests(SharedArt shared) : IClassFixture<SharedArt>
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheMainMenu_HoldsStill_WithReducedMotion(bool reduced, bool moves)
    {
        using var menu = new MenuFixture(shared.Art);
        menu.World.Host.Comfort.ReducedMotion = reduced;
        menu.Step(1f);
        var before = Poses(menu.Scene.World).Concat(Poses(menu.Scene.Canvas)).ToList();
        menu.Step(0.7f);
        var after = Poses(menu.Scene.World).Concat(Poses(menu.Scene.Canvas)).ToList();

        // The comparison is exact and in tree order, so a node added, removed or renamed between
        // the two samples counts as movement too.
        Assert.Equal(moves, !before.SequenceEqual(after));
    }

    // where each node stands, how large and how turned; fades are allowed, so alpha is left out
    private static IEnumerable<(string, Matrix3x2)> Poses(Node node)
    {
        yield return (node.Name, node.WorldMatrix);
        foreach (var child in node.Children)
        foreach (var pose in Poses(child))
            yield return pose;
    }
}
