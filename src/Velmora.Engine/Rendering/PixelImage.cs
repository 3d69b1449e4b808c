using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A picture held in memory as rows of RGBA bytes (straight alpha, top row first). Code-made shapes and
/// decoded PNG files are pixel images; the renderer uploads one to the GPU the first time it is drawn and again
/// after <see cref="MarkChanged"/>. Works without a GPU, so headless scenes use the same pictures.
/// </summary>
public sealed class PixelImage : ITexture
{
    public PixelImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)]) { }

    /// <summary>Wraps <paramref name="rgba"/> (width × height × 4 bytes) without copying it.</summary>
    public PixelImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}×{height} must be positive.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}×{height} RGBA, got {rgba.Length}.", nameof(rgba));
        _width = width;
        _height = height;
        _rgba = rgba;
    }

    private PixelImage(Func<PixelImage> paint) => _paint = _repaint = paint;

    /// <summary>
    /// A picture painted by <paramref name="paint"/> only when first needed: drawn, measured or read. Scenes hold
    /// many pictures they may never show (a popup's panels), which then cost neither time nor memory.
    /// </summary>
    public static PixelImage PaintedWhenNeeded(Func<PixelImage> paint) => new(paint);

    private Func<PixelImage>? _paint;
    // kept after painting: a picture made from code can be painted again instead of kept
    private readonly Func<PixelImage>? _repaint;
    private int _width, _height;
    private byte[]? _rgba;
    private Func<byte[]>? _restore;

    public int Width
    {
        get
        {
            Paint();
            return _width;
        }
    }

    public int Height
    {
        get
        {
            Paint();
            return _height;
        }
    }

    /// <summary>Whether the picture has been painted (always, unless made by <see cref="PaintedWhenNeeded"/>).</summary>
    public bool IsPainted => _paint is null;

    /// <summary>
    /// The pixels, 4 bytes each (R, G, B, A), row by row from the top. Once uploaded, most pictures are never read
    /// again, so the GPU renderer lets go of this copy; asking for it brings it back from the GPU's.
    /// </summary>
    public byte[] Rgba
    {
        get
        {
            Paint();
            return _rgba ??= (_restore ?? throw new InvalidOperationException("The pixels were dropped and cannot come back."))();
        }
    }

    /// <summary>Whether the pixels are held here (not only in the GPU's copy, nor still to be painted).</summary>
    public bool HoldsPixels => _paint is null && _rgba is not null;

    /// <summary>
    /// Whether the pixels can be made again from code (<see cref="PaintedWhenNeeded"/>) and were never changed since:
    /// such a picture needs no copy kept anywhere at its full size, not even on the GPU.
    /// </summary>
    public bool CanRepaint => _repaint is not null && Version == 0;

    private void Paint()
    {
        if (_paint is not { } paint) return;
        _paint = null;
        var painted = paint();
        (_width, _height, _rgba) = (painted.Width, painted.Height, painted.Rgba);
    }

    /// <summary>
    /// Drops this copy of the pixels; <paramref name="restore"/> brings them back when asked for, unless the picture
    /// can be painted again, which gives them back exactly.
    /// </summary>
    internal void ReleasePixels(Func<byte[]> restore)
    {
        _restore = CanRepaint ? () => _repaint!().Rgba : restore;
        _rgba = null;
    }

    /// <summary>Grows each time the pixels are changed after upload; the renderer re-uploads when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own upload of this image (opaque to everything else).</summary>
    internal object? DeviceTexture { get; set; }

    internal int DeviceVersion { get; set; }

    public void MarkChanged() => Version++;

    private DesignRect _opaqueArea;
    private int _opaqueAreaVersion = -1;

    /// <summary>
    /// A large rectangle of fully opaque pixels (in pixels; see <see cref="Rendering.OpaqueArea"/>), found once per
    /// version (the renderer looks before it lets go of the pixels); empty while the picture is not yet painted or its
    /// pixels are only on the GPU: painting or bringing them back to look would cost more than the redrawing it saves.
    /// </summary>
    public DesignRect OpaqueArea
    {
        get
        {
            if (_opaqueAreaVersion == Version) return _opaqueArea;
            if (!HoldsPixels) return DesignRect.Empty;
            (_opaqueArea, _opaqueAreaVersion) = (Rendering.OpaqueArea.Of(_width, _height, _rgba!), Version);
            return _opaqueArea;
        }
    }

    public Rgba GetPixel(int x, int y)
    {
        var pixels = Rgba;
        int i = Index(x, y);
        return new Rgba(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    // painters call this for every pixel of a picture: the pixels are looked up once, not once per channel
    public void SetPixel(int x, int y, Rgba color)
    {
        var pixels = Rgba;
        int i = Index(x, y);
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    // only after Rgba, which paints the picture if it was not yet
    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {_width}×{_height} image.");
        return (y * _width + x) * 4;
    }

    internal static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
