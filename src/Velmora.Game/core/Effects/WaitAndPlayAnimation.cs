using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Effects;

/// <summary>
/// A decorative picture that, from time to time, pops up spinning twice round and shrinks away again.
/// Every <see cref="CycleSeconds"/> it checks <see cref="playAnim"/>; a show waits 0–2 whole seconds first.
/// </summary>
public sealed class WaitAndPlayAnimation(Random random) : Component
{
    public const float CycleSeconds = 4f;
    public const float SpinSeconds = 6f;
    public const float SpinDegrees = 720f;
    public const float GrowSeconds = 2f;
    public const float ShrinkSeconds = 2f;

    public bool playAnim = true;

    private float _cycleLeft;
    private float _startIn = -1f;
    private Ramp? _spin;
    private Ramp? _scale;
    private bool _growing;

    protected override void Start() => BeginCycle();

    protected override void Update(float deltaSeconds)
    {
        // A show that ends as its cycle ends counts as finished, so the next cycle may start the next show.
        Animate(deltaSeconds);
        if (_startIn >= 0f)
        {
            _startIn -= deltaSeconds;
            if (_startIn < 0f) StartShow();
        }
        else
        {
            _cycleLeft -= deltaSeconds;
            if (_cycleLeft <= 1e-4f) BeginCycle();
        }
    }

    private void BeginCycle()
    {
        _cycleLeft = CycleSeconds;
        if (!playAnim) return;
        playAnim = false;
        _startIn = random.Next(0, 3);
        if (_startIn == 0f) StartShow();
    }

    private void StartShow()
    {
        _startIn = -1f;
        _cycleLeft = CycleSeconds;
        // 720° is a whole number of turns: start each show from the same angle so it spins again.
        _spin = new Ramp(Node.Rotation % 360f, SpinDegrees, SpinSeconds);
        _scale = new Ramp(Node.Scale.X, 1f, GrowSeconds);
        _growing = true;
    }

    private void Animate(float dt)
    {
        if (_spin is not null)
        {
            _spin.Advance(dt);
            Node.Rotation = _spin.Value;
            if (_spin.Done) _spin = null;
        }
        if (_scale is null) return;
        float left = _scale.Advance(dt);
        if (_scale.Done && _growing)
        {
            _growing = false;
            _scale = new Ramp(1f, 0f, ShrinkSeconds);
            _scale.Advance(left);
        }
        Node.Scale = new Vector2(_scale.Value);
        if (!_scale.Done || _growing) return;
        _scale = null;
        playAnim = true;
    }
}
