using System.Collections;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Online;

/// <summary>The "+points" badge that pops up over the ring when a word scores.</summary>
public sealed class CurrentWordScore : Component
{
    public const float GrowSeconds = 0.5f;
    public const float StaySeconds = 0.5f;

    public TextNode scoreText = null!;
    /// <summary>What pops; the component's own node stays active so its sequence runs.</summary>
    public Node badge = null!;

    private SequenceHandle? _showing;

    public void ShowScore(int score)
    {
        scoreText.Text = Core.Ui.Numbers.Signed(score);
        if (_showing is { } running) StopSequence(running);
        _showing = StartSequence(Pop());
    }

    private IEnumerator Pop()
    {
        badge.KillTweens();
        badge.Active = true;
        badge.Scale = new Vector2(0.01f);
        badge.TweenScale(Vector2.One, GrowSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(GrowSeconds + StaySeconds);
        badge.Active = false;
    }
}
