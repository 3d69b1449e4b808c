using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>
/// The real controls and board pieces of the scene the tutorial runs in. A scene fills only what it has; a step
/// whose target is missing simply says its words without pointing. Positions are in canvas design pixels.
/// </summary>
public sealed class TutorialTargets
{
    public Func<Node?>? PlayButton { get; init; }
    /// <summary>The one mode button a first-time player can open (the Jam mode).</summary>
    public Func<Node?>? ModeButton { get; init; }
    public Func<Node?>? ShopTabButton { get; init; }
    public Func<Node?>? ShopProductButton { get; init; }
    public Func<Node?>? HomeTabButton { get; init; }
    /// <summary>Drops the daily-gift spider in even when no gift is due; returns its button's node.</summary>
    public Func<Node?>? ForceSpider { get; init; }
    /// <summary>Raised by the scene once the spider's gift was paid.</summary>
    public Action<Action>? OnSpiderClaimed { get; init; }
    /// <summary>Takes every action off the spider's button.</summary>
    public Action? DisarmSpider { get; init; }
    public Func<int>? CompletedPersianDonut2Levels { get; init; }

    public Func<Node?>? LetterHintButton { get; init; }
    public Func<Node?>? WordHintButton { get; init; }
    public Action<bool>? SetHintsFree { get; init; }
    public Action<bool>? SetHintButtonsEnabled { get; init; }
    /// <summary>Centres of the first two tiles that are not fixed.</summary>
    public Func<(Vector2 From, Vector2 To)?>? FirstLooseTiles { get; init; }

    public Func<Node?>? HelpButton { get; init; }
    public Action<bool>? SetHelpFree { get; init; }
    /// <summary>Centre of a ring letter, or null when the ring has no such letter.</summary>
    public Func<char, Vector2?>? RingLetter { get; init; }
    public Action? RefreshCupCounter { get; init; }

    public Func<Node?>? NextLevelButton { get; init; }
    /// <summary>The level-end popup's coin, Velmora and star rows.</summary>
    public Func<IReadOnlyList<Node>>? FinishResults { get; init; }

    /// <summary>The online screens hold their own timers while the guide speaks.</summary>
    public Action<bool>? SetOnlineMenuWaiting { get; init; }
    public Action<bool>? SetOnlineGameplayWaiting { get; init; }
}
