using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Effects;

/// <summary>
/// Fades a text in after <see cref="delay"/> seconds; while a story episode is showing the text fades out again
/// after a pause. Outside a story (the season banner) it stays until something fades it out.
/// </summary>
public sealed class TextFade(Func<bool> isStoryShowing) : Component
{
    public const float FadeSeconds = 2f;
    public const float StoryHoldSeconds = 4f;
    public const float DisappearSeconds = 0.01f;

    private enum Phase { Idle, Waiting, FadingIn, Holding, FadingOut }

    public float delay;

    private Phase _phase;
    private float _waitLeft;
    private Ramp? _alpha;

    public bool IsAnimating => _phase != Phase.Idle;

    public void FadeIn()
    {
        _phase = Phase.Waiting;
        _waitLeft = delay;
        _alpha = null;
    }

    /// <summary>Cancels any pending fade and hides the text almost at once.</summary>
    public void DisappearText()
    {
        _phase = Phase.FadingOut;
        _alpha = new Ramp(Node.Alpha, 0f, DisappearSeconds);
    }

    protected override void Update(float deltaSeconds)
    {
        float dt = deltaSeconds;
        // A long frame may finish one phase and start the next; carry the time over.
        while (_phase != Phase.Idle && dt > 0f) dt = Step(dt);
    }

    private float Step(float dt)
    {
        switch (_phase)
        {
            case Phase.Waiting or Phase.Holding:
                if (dt < _waitLeft) { _waitLeft -= dt; return 0f; }
                dt -= _waitLeft;
                bool holding = _phase == Phase.Holding;
                _phase = holding ? Phase.FadingOut : Phase.FadingIn;
                _alpha = new Ramp(Node.Alpha, holding ? 0f : 1f, FadeSeconds);
                return dt;
            case Phase.FadingIn or Phase.FadingOut:
                float left = _alpha!.Advance(dt);
                Node.Alpha = _alpha.Value;
                if (!_alpha.Done) return 0f;
                if (_phase == Phase.FadingIn && isStoryShowing())
                {
                    _phase = Phase.Holding;
                    _waitLeft = StoryHoldSeconds;
                }
                else _phase = Phase.Idle;
                return left;
            default:
                return 0f;
        }
    }
}
