using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Online;

/// <summary>
/// The tug-of-war bar: the player's colour fills from the right edge (where the player's box is) by the fill share,
/// the opponent's colour shows through the rest.
/// </summary>
public sealed class ScoreBar : Component
{
    public Node fill = null!;
    /// <summary>The bright cap riding on the border between the two shares.</summary>
    public Node? knob;
    public float width;

    private float _fill = 0.5f;

    public float Fill
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(float.IsFinite(value) ? value : 0.5f, 0f, 1f);
            fill.Scale = new Vector2(Math.Max(_fill, 0.0001f), 1f);
            fill.Position = new Vector2(width / 2f - _fill * width / 2f, fill.Position.Y);
            if (knob is not null) knob.Position = new Vector2(width / 2f - _fill * width, knob.Position.Y);
        }
    }
}
