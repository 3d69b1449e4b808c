using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Splash;

/// <summary>A busy indicator: its rectangle keeps turning clockwise while a loading panel shows.</summary>
public sealed class LoadingScript : Component
{
    public Node rectComponent = null!;

    /// <summary>Degrees per second about z; negative turns clockwise in world space (y up).</summary>
    public float rotateSpeed = -200f;

    protected override void Update(float deltaSeconds) =>
        rectComponent.Rotation += rotateSpeed * deltaSeconds;
}
