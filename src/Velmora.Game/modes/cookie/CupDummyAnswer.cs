/*
 * Shows the extra-word count on the cup and turns a full cup into coins. A CupCounter made in
 * Awake over the store holds the count, the target and the payout state, while the component
 * animates them. AddToCounter starts the rocking when the target is reached; ReleasePrize stops it
 * and runs Payout, which flies the coins, credits the prize and then completes the payout. The
 * nodes and coinCounter must be set before Start.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The extra-word cup: counts new extra words of the season, shakes when its target is reached, and pays ten
/// coins in a little stream of flying coins when tapped.
/// </summary>
public sealed class CupDummyAnswer(EngineHost host, CookieProgressStore store) : Component
{
    public const string ShakeId = "cupShake";
    private const string GrowId = "cupGrow";
    public const float CoinFlightSeconds = 0.4f;
    public const float CoinGapSeconds = 0.15f;

    public static CupDummyAnswer? instance;

    private CupCounter _cup = null!;
    /// <summary>
    /// Captured in Start, ahead of the first UpdateText, which returns the cup to this scale before
    /// each growth.
    /// </summary>
    private Vector2 _restScale;

    public TextNode answerCounterText = null!;
    /// <summary>The cup, which grows on every count.</summary>
    public Node cupBody = null!;
    /// <summary>The cup's picture inside <see cref="cupBody"/>, which rocks while a prize waits.</summary>
    public Node cupRocker = null!;
    public readonly List<Node> coins = [];
    /// <summary>Where the coins fly to (the coin counter), in canvas pixels.</summary>
    public Vector2 coinBox;
    public Node coinContainer = null!;
    public CookieCoinBox coinCounter = null!;
    public List<string> lastLevelDummyAnswers = [];
    public bool isShaking;

    public int counter => _cup.counter;

    public int currentCupPrizeCount => _cup.currentCupPrizeCount;

    public bool IsPayoutRunning => _cup.IsPayoutRunning;

    protected override void Awake()
    {
        // The first cup to wake keeps the slot, and OnDestroy clears it only for that same cup.
        instance ??= this;
        _cup = new CupCounter(store);
    }

    protected override void Start()
    {
        _restScale = cupBody.Scale;
        if (_cup.IsFull) StartShaking();
        UpdateText();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Works the target out from the stored number of claimed prizes, without going through the
    /// counter.
    /// </summary>
    public int GetCupPrizeCount() => CupPrizes.Target(store.CupPrizeClaimedCount);

    public void AddToCounter()
    {
        if (_cup.AddToCounter()) StartShaking();
        UpdateText();
    }

    public void SaveLastLevelDummyAnswers(string answer) => store.SaveLastLevelDummyAnswers(lastLevelDummyAnswers, answer);

    public List<string> GetLastLevelDummyAnswers() => lastLevelDummyAnswers = store.GetLastLevelDummyAnswers();

    public void ResetLastLevelDummyAnswers() => store.ResetLastLevelDummyAnswers(lastLevelDummyAnswers);

    /// <summary>A tap on the cup: pays when it is full; a tap while coins are still flying is ignored.</summary>
    public void ReleasePrize()
    {
        if (!_cup.TryStartPayout()) return;
        isShaking = false;
        host.Tweens.Kill(ShakeId);
        // Killing the tween can leave the cup tilted at any angle up to 4 degrees, so it is set
        // upright by hand.
        cupRocker.Rotation = 0f;
        StartSequence(Payout());
    }

    private IEnumerator Payout()
    {
        coinContainer.Active = true;
        foreach (var coin in coins)
        {
            coin.Active = true;
            coin.WorldPosition = cupBody.WorldPosition;
            coin.TweenPosition(coinBox, CoinFlightSeconds).SetEase(Ease.InCirc).OnComplete(() => coin.Active = false);
            yield return Wait.Seconds(CoinGapSeconds);
        }
        // With five coins the last leaves at 0.6 s and the loop ends at 0.75 s; waiting 0.4 - 0.15
        // = 0.25 s more reaches 1.0 s, when that coin lands. Hiding the container sooner would cut
        // its flight short.
        yield return Wait.Seconds(CoinFlightSeconds - CoinGapSeconds);
        coinContainer.Active = false;
        coinCounter.IncrementCoins(CupPrizes.PrizeCoins);
        _cup.CompletePayout();
        UpdateText();
        // The cup can still be full against its target after a payout, and then it rocks again for
        // the next tap.
        if (_cup.IsFull) StartShaking();
    }

    private void StartShaking()
    {
        // The sequence loops until killed, so a second start would run two of them on the same
        // node.
        if (isShaking) return;
        isShaking = true;
        host.Tweens.Sequence()
            .Append(cupRocker.TweenRotation(4f, 0.1f))
            .Append(cupRocker.TweenRotation(-4f, 0.1f))
            .SetLoops(-1)
            .SetId(ShakeId);
    }

    private void UpdateText()
    {
        answerCounterText.Text = Numbers.Fraction(_cup.counter, _cup.currentCupPrizeCount).Replace("/", "<size=70>/</size>", StringComparison.Ordinal);
        // The text is set either way, but the growth is skipped while the node has no host.
        if (Node.Host is null) return;
        host.Tweens.Kill(GrowId);
        // A count that arrives during a growth would otherwise start from a half-grown cup.
        cupBody.Scale = _restScale;
        host.Tweens.Sequence()
            .Append(cupBody.TweenScale(_restScale * 1.3f, 0.1f))
            .Append(cupBody.TweenScale(_restScale, 0.8f))
            .SetId(GrowId);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
