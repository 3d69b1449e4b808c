using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// The level-end popup's "season finished" line: while shown it keeps pulsing — a pause, a swell to 1.2 times
/// its size and back, a longer pause.
/// </summary>
public sealed class SeasonFinishText : Component
{
    public const string TweenId = "SeasonFinishText";
    public const float Grow = 1.2f;

    private System.Numerics.Vector2 _initialScale;

    protected override void Awake() => _initialScale = Node.Scale;

    /// <summary>Shows "تبریک!! فصل {0} تمام شد" for the season just finished and starts the pulse.</summary>
    public void Show(string seasonName)
    {
        if (Node.GetComponent<TextNode>() is { } text)
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelSelectStrings.SeasonFinished, seasonName);
        Node.Active = true;
        var tweens = Node.Host!.Tweens;
        tweens.Kill(TweenId);
        Node.Scale = _initialScale;
        tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Node.TweenScale(_initialScale * Grow, 0.5f))
            .Append(Node.TweenScale(_initialScale, 0.5f))
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetId(TweenId);
    }

    /// <summary>Shows the season on show in the level list (<see cref="GameManager.currentSeasonName"/>).</summary>
    public void Show() => Show(GameManager.instance?.currentSeasonName ?? "");

    public void Hide()
    {
        Node.Host?.Tweens.Kill(TweenId);
        Node.Scale = _initialScale;
        Node.Active = false;
    }

    protected override void OnDestroy() => Node.Host?.Tweens.Kill(TweenId);
}
