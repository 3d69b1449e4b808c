using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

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

    protected override void Start() => StartSequence(Cycle());

    private IEnumerator Cycle()
    {
        var cycle = Wait.Seconds(CycleSeconds);
        while (true)
        {
            if (playAnim)
            {
                playAnim = false;
                yield return Wait.Seconds(random.Next(0, 3));
                // 720° is a whole number of turns: start each show from the same angle so it spins again.
                Node.Rotation %= 360f;
                Node.TweenRotation(SpinDegrees, SpinSeconds);
                Node.TweenScale(1f, GrowSeconds).OnComplete(() =>
                    Node.TweenScale(0f, ShrinkSeconds).OnComplete(() => playAnim = true));
            }
            yield return cycle;
        }
    }
}
