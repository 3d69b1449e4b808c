namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// The extra-word cup: counts new extra words towards the current target and pays a prize when it is reached.
/// The counter drops only when a payout ends, so a payout already running refuses a second one.
/// </summary>
public sealed class CupCounter(CookieProgressStore store)
{
    public int counter { get; private set; } = store.DummyAnswerCounter;

    public int currentCupPrizeCount { get; private set; } = CupPrizes.Target(store.CupPrizeClaimedCount);

    public bool IsPayoutRunning { get; private set; }

    public bool IsFull => counter >= currentCupPrizeCount;

    /// <summary>Counts one extra word and stores the counter; true when the cup is (now) full.</summary>
    public bool AddToCounter()
    {
        counter++;
        store.DummyAnswerCounter = counter;
        return IsFull;
    }

    /// <summary>Starts a payout when the cup is full and none is running.</summary>
    public bool TryStartPayout()
    {
        if (!IsFull || IsPayoutRunning) return false;
        IsPayoutRunning = true;
        return true;
    }

    /// <summary>Ends the payout: the counter drops by the target, one more prize is paid, the next target applies.</summary>
    public void CompletePayout()
    {
        if (!IsPayoutRunning) return;
        IsPayoutRunning = false;
        counter -= currentCupPrizeCount;
        store.CupPrizeClaimedCount += 1;
        currentCupPrizeCount = CupPrizes.Target(store.CupPrizeClaimedCount);
        store.DummyAnswerCounter = counter;
    }
}
