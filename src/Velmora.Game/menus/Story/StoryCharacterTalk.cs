using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Menus.Story;

/// <summary>The speaker's bounce when a line starts: up to 1.1 with a bounce, then back to 1.</summary>
public sealed class StoryCharacterTalk : Component
{
    public const float From = 1f, To = 1.1f, Seconds = 0.7f;

    public void Talk() => TalkPulse.Play(Node, From, To, Seconds);
}

/// <summary>The same bounce for characters drawn at half size elsewhere: between 0.5 and 0.6.</summary>
public sealed class CharacterTalk : Component
{
    public const float From = 0.5f, To = 0.6f, Seconds = 0.7f;

    public void Talk() => TalkPulse.Play(Node, From, To, Seconds);
}

internal static class TalkPulse
{
    public static void Play(Node node, float from, float to, float seconds)
    {
        node.KillTweens();
        node.Scale = new System.Numerics.Vector2(from);
        node.TweenScale(to, seconds).SetEase(Ease.OutBounce)
            .OnComplete(() => node.TweenScale(from, seconds));
    }
}
