using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The glow behind the wheel: a slow, steady turn of 10000° over 1400 s.</summary>
public sealed class WheelBGLight : Component
{
    public const float TurnDegrees = 10000f;
    public const float TurnSeconds = 1400f;

    public bool clockWise = true;
    /// <summary>Kept for the scene's sake; the turn starts at once.</summary>
    public float delay;

    private TweenHandle _turn;

    /// <summary>Run each time the glow is shown.</summary>
    public void Play()
    {
        _turn.Kill();
        Node.Rotation = 0f;
        // the canvas is y-down, so a growing angle turns clockwise on screen
        _turn = Node.TweenRotation(clockWise ? TurnDegrees : -TurnDegrees, TurnSeconds).SetEase(Ease.Linear).Handle;
    }

    public void Stop() => _turn.Kill();
}
