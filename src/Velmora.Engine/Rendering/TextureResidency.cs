namespace Velmora.Engine.Rendering;

/// <summary>
/// Keeps the GPU copies of pictures made from code only while they are shown: one not drawn for
/// <see cref="IdleSeconds"/> (a scene left behind, a popup closed long ago) gives its texture back, and is painted
/// afresh if it is drawn again. Pictures read from files or changed after painting are always kept. The wait is
/// long because painting a scene's pictures again costs its first frame a tenth of a second or more: it bounds what
/// a long session piles up, and leaves alone the scenes a player goes back and forth between.
/// </summary>
internal sealed class TextureResidency(double idleSeconds = TextureResidency.DefaultIdleSeconds)
{
    public const double DefaultIdleSeconds = 120;
    private const double SweepEverySeconds = 5;

    private readonly Dictionary<PixelImage, double> _lastDrawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> _idle = new();
    private double _now, _lastSweep;

    public double IdleSeconds => idleSeconds;

    /// <summary>Pictures whose textures are held and watched.</summary>
    public int Count => _lastDrawn.Count;

    /// <summary>Starts a frame drawn at <paramref name="seconds"/> (any steady clock).</summary>
    public void BeginFrame(double seconds) => _now = seconds;

    public void Drawn(PixelImage image)
    {
        if (image.CanRepaint) _lastDrawn[image] = _now;
    }

    /// <summary>
    /// Every few seconds, takes the textures of pictures not drawn for <see cref="IdleSeconds"/> off them and hands
    /// them to <paramref name="retire"/> (to be disposed once the frame's draws are sent).
    /// </summary>
    public void Sweep(Action<object> retire)
    {
        if (_now - _lastSweep < SweepEverySeconds) return;
        _lastSweep = _now;
        foreach (var (image, drawn) in _lastDrawn)
            if (_now - drawn >= idleSeconds) _idle.Add(image);
        foreach (var image in _idle)
        {
            _lastDrawn.Remove(image);
            if (image.DeviceTexture is { } texture) retire(texture);
            image.DeviceTexture = null;
        }
        _idle.Clear();
    }
}
