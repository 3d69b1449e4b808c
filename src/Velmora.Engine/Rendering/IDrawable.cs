namespace Velmora.Engine.Rendering;

/// <summary>
/// Implemented by components that draw. The scene drawer calls <see cref="Draw"/> once per frame, in tree order,
/// for every enabled drawable of an active, not destroyed node.
/// </summary>
public interface IDrawable
{
    void Draw(IRenderer renderer, in DrawContext context);
}
