using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Nodes;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Draws a frame of the 1080×1920 design space into its own render target with premultiplied alpha; the window host
/// then letterboxes <see cref="Frame"/> into the window. Pictures are <see cref="PixelImage"/>s (made in code or read
/// from PNG files), uploaded on first use. Shapes blend each pixel once through the stencil buffer: every shape
/// writes its own stencil value, and a pixel that already carries it is not drawn again.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexBatch _batch;
    private readonly Texture2D _white;
    private readonly DepthStencilState?[] _shapeStates = new DepthStencilState?[256];
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true, ScissorTestEnable = true };
    // Blending two mip levels is the costliest part of a software rasteriser's frame. A picture that lands exactly on
    // one level (drawn at its own size or larger, or at a half, a quarter… of it) gets that level alone either way,
    // so it is sampled from one level; only pictures between two levels pay for the blend.
    private readonly SamplerState _oneLevel = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        AddressW = TextureAddressMode.Clamp,
    };
    // a paint that also sets the stencil under it to 0, as a clear would, but only within the scissor
    private readonly DepthStencilState _clearStencil = new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        ReferenceStencil = 0,
        StencilPass = StencilOperation.Replace,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
    };
    private readonly RenderTarget2D? _layer;
    private readonly int _width, _height;
    private readonly List<Texture2D> _retired = new();
    private readonly TextureResidency _residency = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private SamplerState? _sampler;
    // how the pass's regions start: cleared to a colour (the white texture tinted) or copied from the layer
    private Texture2D? _regionPaint;
    private Rgba _regionTint;
    private int _lastShapeId;
    private bool _inFrame;

    /// <param name="multiSampleCount">
    /// Samples per pixel for the edges of triangles and shapes (pictures have soft edges of their own). Off by
    /// default: on a software GL (a CI machine under Xvfb) 4× multisampling costs several cores.
    /// </param>
    /// <param name="frameScale">
    /// Size of the frame's pixels against the design space (0…<see cref="MaxFrameScale"/>]: a window showing the frame
    /// at half size needs only a half-size frame, a quarter of the pixels to fill; a hi-DPI window showing it larger
    /// gets a finer frame with glyphs rasterised at the size shown, not a design-size frame stretched. Drawing stays
    /// in design coordinates either way.
    /// </param>
    /// <param name="mipChain">
    /// Whether <see cref="Frame"/> gets a mip chain. Only a frame shown smaller than itself needs one; building it
    /// costs a third of a frame's pixels again on every draw, for nothing when the frame is shown pixel for pixel.
    /// </param>
    public MonoGameRenderer(GraphicsDevice device, FontLibrary fonts, int width = 1080, int height = 1920, int multiSampleCount = 0,
        float frameScale = 1f, bool mipChain = true)
    {
        _device = device;
        FrameScale = Math.Clamp(frameScale, 0.1f, MaxFrameScale);
        Frame = CreateTarget(device, FramePixels(width, FrameScale), FramePixels(height, FrameScale), multiSampleCount, mipChain);
        if (multiSampleCount <= 1) _layer = CreateTarget(device, Frame.Width, Frame.Height, 0, mipChain: false);
        (_width, _height) = (width, height);
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
            Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1),
        };
        _batch = new VertexBatch(device, _effect);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Microsoft.Xna.Framework.Color.White]);
        // glyphs finer than design size only for a finer frame; a smaller frame keeps design-size glyphs, as before
        TextRenderer = new FontStashTextRenderer(fonts, new GlyphQuadWriter(device, _batch), MathF.Max(1f, FrameScale));
    }

    /// <summary>
    /// The finished frame after <see cref="EndFrame"/>: the design space at <see cref="FrameScale"/>, with a mip chain
    /// for smooth downscaling into a smaller window when it is shown smaller.
    /// It keeps its contents, so an unchanged frame can be shown again without drawing it.
    /// </summary>
    public RenderTarget2D Frame { get; }

    /// <summary>Frame pixels per design pixel.</summary>
    public float FrameScale { get; }

    /// <summary>The finest frame: twice the design space (2160×3840), a 4K screen's height and more.</summary>
    public const float MaxFrameScale = 2f;

    /// <summary>Whether <see cref="Frame"/> has a mip chain (see the constructor).</summary>
    public bool HasMipChain => Frame.LevelCount > 1;

    /// <summary>
    /// The frame scale a window of this size needs: the size the frame is shown at, rounded up to a quarter so small
    /// resizes keep the same frame, up to <see cref="MaxFrameScale"/>.
    /// </summary>
    public static float FrameScaleFor(int windowWidth, int windowHeight, int width = 1080, int height = 1920)
    {
        float shown = MathF.Min(windowWidth / (float)width, windowHeight / (float)height);
        return Math.Clamp(MathF.Ceiling(shown * 4f) / 4f, 0.25f, MaxFrameScale);
    }

    /// <summary>
    /// Whether a frame at <paramref name="frameScale"/> is shown smaller than itself in <paramref name="window"/>
    /// on either axis, and so needs a mip chain to shrink smoothly. Shown pixel for pixel (or larger) it does not.
    /// </summary>
    public static bool NeedsMipChain(float frameScale, LetterboxMapping window, int width = 1080, int height = 1920)
    {
        var (_, _, shownWidth, shownHeight) = window.DestinationRectangle;
        return shownWidth < FramePixels(width, frameScale) || shownHeight < FramePixels(height, frameScale);
    }

    public FontStashTextRenderer TextRenderer { get; }

    public ITextRenderer Text => TextRenderer;

    /// <summary>Starts drawing into <see cref="Frame"/>, cleared to <paramref name="background"/>.</summary>
    public void BeginFrame(Rgba background) => BeginWhole(Frame, background);

    /// <summary>
    /// Starts redrawing <paramref name="region"/> of <see cref="Frame"/> alone: it is cleared to
    /// <paramref name="background"/> and nothing is drawn outside it, so the rest keeps the last frame's pixels.
    /// Drawing the whole frame's calls then gives the region as a whole redraw would, at the cost of its pixels.
    /// </summary>
    public void BeginFrame(Rgba background, DesignRect region)
    {
        BeginClipped(Frame, region);
        (_regionPaint, _regionTint) = (_white, background);
        PaintRegion();
    }

    /// <summary>
    /// Goes on in another region of the same target, started as the last region was (cleared, or copied from the
    /// layer), without ending the pass: a software rasteriser wakes all its threads once per pass, not per region.
    /// </summary>
    public void ContinueIn(DesignRect region)
    {
        EnsureInFrame();
        if (_regionPaint is null) throw new InvalidOperationException("Only a pass begun in a region goes on in another.");
        _batch.Flush();
        _device.ScissorRectangle = ScissorFor(region);
        _lastShapeId = 0;
        PaintRegion();
    }

    /// <summary>
    /// Starts drawing the cached layer whole, cleared to <paramref name="background"/>: the frame's first calls,
    /// which <see cref="BeginFrameOverLayer()"/> then puts under the rest. Needs <see cref="HasLayer"/>.
    /// </summary>
    public void BeginLayer(Rgba background) => BeginWhole(NeedLayer(), background);

    /// <summary>Starts redrawing <paramref name="region"/> of the cached layer alone, as <see cref="BeginFrame(Rgba, DesignRect)"/> does the frame's.</summary>
    public void BeginLayer(Rgba background, DesignRect region)
    {
        BeginClipped(NeedLayer(), region);
        (_regionPaint, _regionTint) = (_white, background);
        PaintRegion();
    }

    /// <summary>
    /// Starts drawing <see cref="Frame"/> from a copy of the cached layer, pixel for pixel: drawing the calls after
    /// the layer's then gives exactly the picture of drawing them all.
    /// </summary>
    public void BeginFrameOverLayer()
    {
        var layer = NeedLayer();
        // the copy covers every pixel and the stencil under it: nothing to clear first
        _device.SetRenderTarget(Frame);
        StartDrawing(_rasterizer);
        Paint(layer, Rgba.White, BlendState.Opaque, SamplerState.PointClamp);
    }

    /// <summary>Starts redrawing <paramref name="region"/> of <see cref="Frame"/> alone from a copy of the cached layer there.</summary>
    public void BeginFrameOverLayer(DesignRect region)
    {
        var layer = NeedLayer();
        BeginClipped(Frame, region);
        (_regionPaint, _regionTint) = (layer, Rgba.White);
        PaintRegion();
    }

    private void PaintRegion()
    {
        if (ReferenceEquals(_regionPaint, _white)) Paint(_white, _regionTint, BlendState.Opaque);
        else Paint(_regionPaint!, _regionTint, BlendState.Opaque, SamplerState.PointClamp);
    }

    /// <summary>
    /// Whether the renderer keeps a cached layer. Only without multisampling: a copy of a resolved layer would give
    /// every sample of a pixel the same colour, unlike drawing the calls themselves.
    /// </summary>
    public bool HasLayer => _layer is not null;

    private RenderTarget2D NeedLayer() =>
        _layer ?? throw new InvalidOperationException("This renderer keeps no cached layer.");

    private void BeginWhole(RenderTarget2D target, Rgba background)
    {
        _device.SetRenderTarget(target);
        _device.Clear(Microsoft.Xna.Framework.Graphics.ClearOptions.Target | Microsoft.Xna.Framework.Graphics.ClearOptions.Stencil,
            VertexBatch.Premultiply(background), 0f, 0);
        StartDrawing(_rasterizer);
    }

    // no clear here: a clear covers the whole target whatever the scissor, and a software rasteriser then walks
    // every tile of it; the stencil is cleared with the region's first paint instead (see Paint)
    private void BeginClipped(RenderTarget2D target, DesignRect region)
    {
        _device.SetRenderTarget(target);
        _device.ScissorRectangle = ScissorFor(region);
        StartDrawing(_clipped);
    }

    private Microsoft.Xna.Framework.Rectangle ScissorFor(DesignRect region)
    {
        int left = (int)MathF.Floor(region.Left * FrameScale), top = (int)MathF.Floor(region.Top * FrameScale);
        int right = (int)MathF.Ceiling(region.Right * FrameScale), bottom = (int)MathF.Ceiling(region.Bottom * FrameScale);
        return new Microsoft.Xna.Framework.Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // covers the design space (a clear ignores the scissor, so a region is cleared by painting over it); a picture
    // of the frame's own size lands texel on pixel
    private void Paint(Texture2D texture, Rgba tint, BlendState blend, SamplerState? sampler = null)
    {
        _device.BlendState = blend;
        _device.DepthStencilState = _clearStencil;
        if (sampler is not null) _device.SamplerStates[0] = sampler;
        _batch.AddQuad(texture, new(0, 0), new(_width, 0), new(0, _height), new(_width, _height),
            new XnaVector2(0, 0), new XnaVector2(1, 0), new XnaVector2(0, 1), new XnaVector2(1, 1), tint);
        _batch.Flush();
        _device.DepthStencilState = DepthStencilState.None;
        _device.BlendState = BlendState.AlphaBlend;
        if (sampler is not null) _device.SamplerStates[0] = _sampler;
    }

    private void StartDrawing(RasterizerState rasterizer)
    {
        _residency.BeginFrame(_clock.Elapsed.TotalSeconds);
        _device.BlendState = BlendState.AlphaBlend;  // MonoGame's AlphaBlend is premultiplied "over"
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = rasterizer;
        _device.SamplerStates[0] = _sampler = SamplerState.LinearClamp;
        _lastShapeId = 0;
        _regionPaint = null;
        _inFrame = true;
    }

    /// <summary>Sends what is left and switches back to the window's back buffer.</summary>
    public void EndFrame()
    {
        _batch.Flush();
        _device.SetRenderTarget(null);
        _inFrame = false;
        _residency.Sweep(texture => _retired.Add((Texture2D)texture));
        foreach (var texture in _retired) texture.Dispose();
        _retired.Clear();
    }

    public void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint)
    {
        EnsureInFrame();
        if (texture is not PixelImage image)
            throw new NotSupportedException($"The GPU renderer draws pixel images; {texture.GetType().Name} is not one.");
        // a picture wholly outside the frame (a menu tab beside the one shown) would only be clipped away: it is
        // painted and uploaded when it first comes into view, not in the frame that opens its scene
        if (LiesOutsideFrame(transform, _width, _height)) return;
        var gpu = TextureUploader.GetOrUpload(_device, image, transform, FrameScale, _retired);
        _residency.Drawn(image);
        UseSampler(LandsOnOneMipLevel(gpu.Width, gpu.Height, transform, FrameScale) ? _oneLevel : SamplerState.LinearClamp);
        _batch.AddQuad(gpu,
            Vector2.Transform(new Vector2(-0.5f, -0.5f), transform), Vector2.Transform(new Vector2(0.5f, -0.5f), transform),
            Vector2.Transform(new Vector2(-0.5f, 0.5f), transform), Vector2.Transform(new Vector2(0.5f, 0.5f), transform),
            new XnaVector2(0, 0), new XnaVector2(1, 0), new XnaVector2(0, 1), new XnaVector2(1, 1), tint);
    }

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices)
    {
        EnsureInFrame();
        _batch.AddTriangles(_white, vertices);
    }

    public void DrawShape(ReadOnlySpan<ColoredVertex> vertices)
    {
        EnsureInFrame();
        if (vertices.Length < 3) return;
        _batch.Flush();
        if (_lastShapeId == 255)
        {
            // every stencil value is used this frame: start over on a clean stencil
            _device.Clear(Microsoft.Xna.Framework.Graphics.ClearOptions.Stencil, Microsoft.Xna.Framework.Color.Transparent, 0f, 0);
            _lastShapeId = 0;
        }
        _device.DepthStencilState = ShapeState(++_lastShapeId);
        _batch.AddTriangles(_white, vertices);
        _batch.Flush();
        _device.DepthStencilState = DepthStencilState.None;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _white.Dispose();
        _rasterizer.Dispose();
        _clipped.Dispose();
        _oneLevel.Dispose();
        _clearStencil.Dispose();
        foreach (var state in _shapeStates) state?.Dispose();
        Frame.Dispose();
        _layer?.Dispose();
    }

    /// <summary>Whether the unit quad mapped by <paramref name="transform"/> misses a frame of the given design size.</summary>
    internal static bool LiesOutsideFrame(in Matrix3x2 transform, int width, int height) =>
        DesignRect.OfUnitQuad(transform).Clip(width, height).IsEmpty;

    /// <summary>
    /// Whether a picture of this size, drawn over the unit quad mapped by <paramref name="transform"/> into a frame at
    /// <paramref name="frameScale"/>, samples a single mip level: the quad is not turned or sheared, and the texels per
    /// frame pixel on the more shrunken axis (what picks the level) are at most one or a whole power of two.
    /// </summary>
    public static bool LandsOnOneMipLevel(int textureWidth, int textureHeight, in Matrix3x2 transform, float frameScale)
    {
        const float Tolerance = 1e-3f;
        if (MathF.Abs(transform.M12) > Tolerance || MathF.Abs(transform.M21) > Tolerance) return false;
        float across = MathF.Abs(transform.M11) * frameScale, down = MathF.Abs(transform.M22) * frameScale;
        if (across <= 0f || down <= 0f) return true;  // nothing is drawn
        float level = MathF.Log2(MathF.Max(textureWidth / across, textureHeight / down));
        return level <= Tolerance || MathF.Abs(level - MathF.Round(level)) <= Tolerance;
    }

    private void UseSampler(SamplerState sampler)
    {
        if (ReferenceEquals(sampler, _sampler)) return;
        _batch.Flush();
        _device.SamplerStates[0] = _sampler = sampler;
    }

    private DepthStencilState ShapeState(int id) => _shapeStates[id] ??= new DepthStencilState
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual,
        ReferenceStencil = id,
        StencilPass = StencilOperation.Replace,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
    };

    private void EnsureInFrame()
    {
        if (!_inFrame) throw new InvalidOperationException("Draw calls belong between BeginFrame and EndFrame.");
    }

    private static int FramePixels(int designPixels, float frameScale) =>
        Math.Max(1, (int)MathF.Round(designPixels * Math.Clamp(frameScale, 0.1f, MaxFrameScale)));

    private static RenderTarget2D CreateTarget(GraphicsDevice device, int width, int height, int multiSampleCount, bool mipChain) =>
        new(device, width, height, mipChain, SurfaceFormat.Color, DepthFormat.Depth24Stencil8,
            preferredMultiSampleCount: multiSampleCount, RenderTargetUsage.PreserveContents);
}
