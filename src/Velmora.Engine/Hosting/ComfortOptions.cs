namespace Velmora.Engine.Hosting;

/// <summary>
/// The player's comfort choices every layer of the engine honours in one place: the tweens and particles read
/// <see cref="ReducedMotion"/>, every text block its <see cref="TextScale"/> and <see cref="LeftToRightInterface"/>.
/// </summary>
public sealed class ComfortOptions
{
    public const float MinTextScale = 1f;
    public const float MaxTextScale = 2f;
    private float _textScale = 1f;

    /// <summary>No shakes, punches, loops or particles; moves jump to their end, fades still fade.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// The interface reads left to right (English): a text the game lays out right to left with Persian digits keeps
    /// that only when it starts with a right-to-left letter; any other text follows its first letter, with Latin digits.
    /// </summary>
    public bool LeftToRightInterface { get; set; }

    /// <summary>Multiplies every text's font size; the layout wraps the larger letters within the same boxes.</summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? Math.Clamp(value, MinTextScale, MaxTextScale) : 1f;
    }
}
