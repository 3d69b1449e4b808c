/*
 * Checks that a child's world position is its local one scaled, then shifted by its parent: 10 + 1
 * × 2 = 12, 0 + 1 × 2 = 2.
 */
using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tests;

public class SkeletonTests
{
    [Fact]
    public void WorldPosition_FollowsParentTransform()
    {
        var parent = new Node { Position = new Vector2(10, 0), Scale = new Vector2(2, 2) };
        var child = parent.AddChild(new Node { Position = new Vector2(1, 1) });
        Assert.Equal(new Vector2(12, 2), child.WorldPosition);
    }
}
