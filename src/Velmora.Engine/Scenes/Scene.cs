using Velmora.Engine.Nodes;

namespace Velmora.Engine.Scenes;

/// <summary>
/// A screen of the game. Each scene builds its own node tree in code in <see cref="Build"/>.
/// <see cref="World"/> holds nodes in world units seen through <see cref="Camera"/> (y up, 10 units tall);
/// <see cref="Canvas"/> holds UI nodes in 1080×1920 design pixels (origin top-left, y down).
/// </summary>
public abstract class Scene
{
    public abstract string Name { get; }

    public Node World { get; } = new("World");

    public Node Canvas { get; } = new("Canvas");

    public Camera Camera { get; } = new();

    /// <summary>Creates the scene's nodes and components. Called once when the scene is loaded.</summary>
    public abstract void Build();
}
