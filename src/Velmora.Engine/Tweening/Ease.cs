namespace Velmora.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration, by the usual Penner names.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    InBounce,
    OutBounce,
    OutElastic,
}
