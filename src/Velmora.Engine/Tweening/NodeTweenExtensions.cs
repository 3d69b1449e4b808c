/*
 * Gives nodes shorthand methods that look up the tween runner of the node's host, pass their
 * arguments on to it and return its tween so that settings can be chained. No state is kept here.
 * The starting methods go through Tweens, which throws InvalidOperationException when the node has
 * no host, so the node must be in a running tree first. KillTweens reads the host itself and
 * returns 0 in that case, so it does not throw for a detached node.
 */
using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>
/// Tweens started straight from a node, on the tween runner of the host whose tree the node is in.
/// <c>node.TweenScale(new Vector2(1.2f), 0.3f).SetEase(Ease.OutBack)</c>.
/// </summary>
public static class NodeTweenExtensions
{
    /// <summary>The tween runner of the host running this node's tree.</summary>
    public static TweenRunner Tweens(this Node node) =>
        node.Host?.Tweens ?? throw new InvalidOperationException(
            $"Node '{node.Name}' is not in a tree run by an engine host, so it has no tween runner.");

    public static NodeTween TweenPosition(this Node node, Vector2 to, float duration) => node.Tweens().Position(node, to, duration);

    public static NodeTween TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        node.Tweens().LocalPosition(node, to, duration);

    public static NodeTween TweenScale(this Node node, Vector2 to, float duration) => node.Tweens().Scale(node, to, duration);

    /// <summary>
    /// One number serves both axes: 1.2 becomes (1.2, 1.2).
    /// </summary>
    public static NodeTween TweenScale(this Node node, float to, float duration) =>
        node.Tweens().Scale(node, new Vector2(to, to), duration);

    public static NodeTween TweenRotation(this Node node, float degrees, float duration) =>
        node.Tweens().Rotation(node, degrees, duration);

    public static NodeTween TweenAlpha(this Node node, float to, float duration) => node.Tweens().Alpha(node, to, duration);

    public static NodeTween TweenColor(this Node node, Rgba to, float duration) => node.Tweens().Color(node, to, duration);

    /// <summary>
    /// Optional values are compiled into the calling code, so a changed default reaches only
    /// callers that are rebuilt.
    /// </summary>
    public static PunchTween TweenPunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10,
        float elasticity = 1f) => node.Tweens().PunchPosition(node, punch, duration, vibrato, elasticity);

    public static PunchTween TweenPunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10,
        float elasticity = 1f) => node.Tweens().PunchScale(node, punch, duration, vibrato, elasticity);

    public static PunchTween TweenPunchRotation(this Node node, float degrees, float duration, int vibrato = 10,
        float elasticity = 1f) => node.Tweens().PunchRotation(node, degrees, duration, vibrato, elasticity);

    /// <summary>
    /// Duration comes before strength, the reverse of the order in the punch methods.
    /// </summary>
    public static ShakeTween TweenShakePosition(this Node node, float duration, Vector2 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        node.Tweens().ShakePosition(node, duration, strength, vibrato, randomness, fadeOut);

    public static ShakeTween TweenShakeScale(this Node node, float duration, Vector2 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        node.Tweens().ShakeScale(node, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Duration and degrees are both floats, in the reverse order of TweenPunchRotation, so swapped
    /// arguments still compile: (0.3f, 15f) means duration 0.3 and 15 degrees, while (15f, 0.3f)
    /// means duration 15.
    /// </summary>
    public static ShakeTween TweenShakeRotation(this Node node, float duration, float degrees, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        node.Tweens().ShakeRotation(node, duration, degrees, vibrato, randomness, fadeOut);

    /// <summary>Kills every tween on this node (or with it as id); see <see cref="TweenRunner.Kill"/>.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Host?.Tweens.Kill(node, complete) ?? 0;
}
