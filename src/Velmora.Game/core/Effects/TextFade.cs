using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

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

    public float delay;

    // kept so that DisappearText can cancel a fade-out still waiting
    private SequenceHandle _fadeOut;

    public void FadeIn() =>
        Node.TweenAlpha(1f, FadeSeconds).SetDelay(delay).OnComplete(() =>
        {
            if (isStoryShowing()) _fadeOut = StartSequence(FadeOutLater());
        });

    public void DisappearText()
    {
        _fadeOut.Stop();
        Node.KillTweens();
        Node.TweenAlpha(0f, DisappearSeconds);
    }

    private IEnumerator FadeOutLater()
    {
        yield return Wait.Seconds(StoryHoldSeconds);
        Node.TweenAlpha(0f, FadeSeconds);
    }
}
