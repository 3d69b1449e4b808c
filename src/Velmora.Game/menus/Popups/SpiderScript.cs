using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Preferences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Device;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// The daily gift: once a day a spider drops into the shop tab holding a present; pressing it pays 25 coins and
/// the next one comes a day later by the clock the player cannot move. Heights are measured up from the hanger,
/// in pixels of its parent.
/// </summary>
public sealed class SpiderScript(PopupSeams seams, IPreferencesStore preferences, ITamperProofClock clock, TimeProvider localTime)
    : InstanceComponent<SpiderScript>
{
    public const int HoursToNextSpidey = 24;
    public const int PrizeCoins = 25;
    public const float DroppedHeight = 320f, RaisedHeight = 563f, MoveSeconds = 2f;
    public const float PrizeGrowScale = 1.2f, PrizeGrowSeconds = 0.5f;

    public int hoursToNextSpidey = HoursToNextSpidey;
    public Node spider = null!;
    public Node present = null!;
    public Node prize = null!;
    public Node panel = null!;
    public Button spiderButton = null!;
    public bool yUp;

    private readonly DailyGiftClock _dailyGift = new(preferences, clock);
    private TweenHandle _move;

    /// <summary>Raised after a claim has paid (the tutorial waits for it).</summary>
    public event Action? Claimed;

    /// <summary>
    /// Builds the hidden spider with its hanger at <paramref name="position"/> of <paramref name="parent"/>;
    /// <paramref name="yUp"/> for a parent whose y points up (the world tabs).
    /// </summary>
    public static SpiderScript Create(Node parent, SceneContext context, PopupSeams seams, Vector2 position, bool yUp = false) =>
        SpiderArt.Build(parent, context, seams, position, yUp);

    public bool IsSpideyTime() => _dailyGift.IsDue(hoursToNextSpidey);

    /// <summary>Drops the spider in when the gift is due, or always for the tutorial.</summary>
    public void ShowSpider(bool istutorial)
    {
        if (!IsSpideyTime() && !istutorial) return;
        spider.Active = true;
        present.Active = true;
        panel.Active = true;
        spiderButton.Interactable = true;
        MoveTo(DroppedHeight, Ease.OutBounce, null);
    }

    public void HideSpider()
    {
        panel.Active = false;
        MoveTo(RaisedHeight, Ease.InBounce, () => spider.Active = false);
    }

    /// <summary>Pressing the spider: the present turns into coins, the spider climbs away, and the day's gift is spent.</summary>
    public void ClaimPrize()
    {
        spiderButton.Interactable = false;
        GameManager.instance?.PlayGetCoinClip();
        present.Active = false;
        prize.Active = true;
        prize.Scale = Vector2.One;
        prize.TweenScale(PrizeGrowScale, PrizeGrowSeconds).SetEase(Ease.InCirc).OnComplete(() => prize.Active = false);
        HideSpider();
        seams.CoinBox.IncrementCoins(PrizeCoins);
        seams.Notifications.ScheduleNotif(PopupTexts.SpiderNotificationTitle, PopupTexts.SpiderNotificationText,
            localTime.GetUtcNow().LocalDateTime.AddHours(HoursToNextSpidey));
        _dailyGift.MarkClaimed();
        Claimed?.Invoke();
    }

    /// <summary>Where the spider rests <paramref name="height"/> pixels above the hanger.</summary>
    public Vector2 At(float height) => new(0f, yUp ? height : -height);

    private void MoveTo(float height, Ease ease, Action? done)
    {
        _move.Kill();
        var tween = spider.TweenLocalPosition(At(height), MoveSeconds).SetEase(ease);
        if (done is not null) tween.OnComplete(done);
        _move = tween.Handle;
    }
}
