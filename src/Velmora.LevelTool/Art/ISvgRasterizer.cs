namespace Velmora.LevelTool.Art;

/// <summary>Draws an SVG file as a square PNG of the given side.</summary>
public interface ISvgRasterizer
{
    void Rasterize(string svgFile, int size, string pngFile);
}
