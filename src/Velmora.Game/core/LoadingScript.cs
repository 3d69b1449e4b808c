using Velmora.Engine.Nodes;

namespace Velmora.Game.Core;

/// <summary>The busy spinner of the loading panels: turns its rectangle at a steady rate, clockwise by default.</summary>
public sealed class LoadingScript : Component
{
    /// <summary>The node to spin; its own node when not set.</summary>
    public Node? rectComponent;

    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float rotateSpeed = -200f;

    protected override void Update(float deltaSeconds)
    {
        var rect = rectComponent ?? Node;
        rect.Rotation = (rect.Rotation + rotateSpeed * deltaSeconds) % 360f;
    }
}
