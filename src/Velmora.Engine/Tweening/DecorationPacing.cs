namespace Velmora.Engine.Tweening;

/// <summary>
/// How often an endless back-and-forth tween (a glow breathing, an emblem bobbing, a button pulsing) needs a new
/// picture to look smooth: about <see cref="StepsPerStroke"/> pictures per stroke. Steps are the window's 30 frames
/// a second halved again and again, so slow loops share their frames with fast ones and every other frame of the
/// window stays the same picture, which is not drawn again.
/// </summary>
public static class DecorationPacing
{
    public const float BaseStepSeconds = 1f / 30f;
    public const float StepsPerStroke = 10f;
    private const int LongestStepDoublings = 3;

    /// <summary>Seconds between pictures of a loop whose one stroke (one way) lasts <paramref name="strokeSeconds"/>.</summary>
    public static float StepSeconds(float strokeSeconds)
    {
        float step = BaseStepSeconds;
        for (int i = 0; i < LongestStepDoublings && step * 2f <= strokeSeconds / StepsPerStroke; i++) step *= 2f;
        return step;
    }
}
