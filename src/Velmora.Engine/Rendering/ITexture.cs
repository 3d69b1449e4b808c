namespace Velmora.Engine.Rendering;

/// <summary>A picture the renderer can draw; the game only knows its size in texels.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}
