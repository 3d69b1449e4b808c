/*
 * Checks the rules behind the popups without opening a scene: when the daily gift falls due, how
 * often a present is offered and paid, who earns the once-only gifts, how referral coins are read
 * and summed, and in what order popups queue. Rules that keep state work on an in-memory
 * preference store, so a test prepares stored values, calls the rule, then checks the result or
 * the store. Time comes from a fake clock whose readings the tests set by hand.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Menus.Popups;

public sealed class PopupRulesTests
{
    private static readonly DateTime Claimed = new(2026, 3, 20, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from an
    /// empty store.
    /// </summary>
    private readonly MemoryPreferences _preferences = new();

    [Theory]
    [InlineData(null, true, true)]               // never claimed
    [InlineData(23.0, true, false)]              // same day
    [InlineData(24.0, true, false)]              // exactly a day is not yet more than a day
    [InlineData(24.01, true, true)]              // just after 10:00 the next day
    [InlineData(-2.0, true, false)]              // the stored claim lies ahead: the device clock was set back after it
    [InlineData(24.01, false, true)]             // no server time yet: the fallback time still decides
    [InlineData(1.0, false, false)]
    public void DailyGift_DueStrictlyAfterADayByTheTamperProofClock(double? hoursSinceClaim, bool trusted, bool due)
    {
        // With null nothing is written, so the missing key itself stands for a gift that was never
        // claimed.
        if (hoursSinceClaim is not null) TimeManager.WriteTimestamp(_preferences, PreferenceKeys.LastSpideyTimeNew, Claimed);
        // The claim time stays put and the clock moves: 24.01 hours puts it at 10:00:36 the next
        // day, 36 seconds past the limit, while -2 puts it at 08:00, before the claim.
        var clock = new FakeTamperProofClock(Claimed.AddHours(hoursSinceClaim ?? 0), trusted);

        Assert.Equal(due, new DailyGiftClock(_preferences, clock).IsDue(24));
    }

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("100,50", new[] { 100, 50 })]
    [InlineData("100, x,-5,,50", new[] { 100, 50 })]   // a damaged entry does not keep the others from being paid
    public void PendingReferralCoins_ReadWhatWasWrittenDown(string stored, int[] coins)
    {
        _preferences.SetString(PendingReferralCoins.PreferenceKey, stored);
        Assert.Equal(coins, new PendingReferralCoins(_preferences).Coins);
    }

    [Fact]
    public void DailyGift_DeviceClockMovedForwardDoesNotBringTheGiftEarly()
    {
        var clock = new FakeTamperProofClock(Claimed, trusted: true);
        var gift = new DailyGiftClock(_preferences, clock);
        // The claim is stamped from the clock's Now, so the 24 hours count from 10:00 on the first
        // day.
        gift.MarkClaimed();

        // the player sets the computer two days ahead; the tamper-proof clock only moved by the real hour
        clock.DeviceNow = Claimed.AddDays(2);
        // By DeviceNow 48 hours have passed, by Now only one. A rule that read the device time
        // would answer true here.
        clock.Now = Claimed.AddHours(1);
        Assert.False(gift.IsDue(24));

        clock.Now = Claimed.AddHours(24).AddMinutes(1);
        Assert.True(gift.IsDue(24));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("0")]
    public void DailyGift_UnreadableStoredTimeCountsAsNeverClaimed(string stored)
    {
        // Neither text yields a usable claim time, and the gift is then due at once instead of
        // being locked away for good.
        _preferences.SetString(PreferenceKeys.LastSpideyTimeNew, stored);
        Assert.True(new DailyGiftClock(_preferences, new FakeTamperProofClock(Claimed, true)).IsDue(24));
    }

    [Fact]
    public void Present_OfferedUpToItsShowCountOverRuns()
    {
        var present = Present(showCount: 2);
        var offers = new PresentOffers(_preferences);

        // Each TryOffer that succeeds uses up one of the two shows, so the third and fourth calls
        // are refused.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(_ => offers.TryOffer(present)));
        // The key ends in the present's id, 9. Four calls leave the counter at 2, because a
        // refused offer is not counted.
        Assert.Equal(2, _preferences.GetInt("Presents_9"));
    }

    [Theory]
    [InlineData("https://x.ir", 0, false, "https://x.ir", 0, true)]
    [InlineData("", 200, false, null, 200, true)]
    [InlineData("", 200, true, null, 0, false)]          // the gift was taken before: nothing happens, the popup stays
    [InlineData("", 0, false, null, 0, false)]           // no link and no gift keeps the popup open
    [InlineData("https://x.ir", 200, true, "https://x.ir", 0, true)]
    public void Present_ButtonOpensTheLinkAndGivesTheGiftOnce(string link, int gift, bool claimedBefore, string? opened, int coins, bool closes)
    {
        // Setting the flag directly imitates a gift taken in an earlier run, as the flag is what
        // Press consults before paying.
        if (claimedBefore) _preferences.SetBool("PrizeClaimed_9", true);

        var press = new PresentOffers(_preferences).Press(Present(link: link, gift: gift));

        Assert.Equal(new PresentPress(opened, coins, closes), press);
        // The flag follows the gift, not the link: a press on a present that only has a link
        // leaves it unset, and a flag set beforehand stays set.
        Assert.Equal(gift > 0, _preferences.GetBool("PrizeClaimed_9"));
    }

    [Fact]
    public void Present_GiftPaidOnlyOnTheFirstPress()
    {
        var offers = new PresentOffers(_preferences);
        var present = Present(gift: 300);

        // The array evaluates its two presses from left to right, so the first entry is the paying
        // press and the second finds the claim flag already set.
        Assert.Equal([300, 0], new[] { offers.Press(present).Coins, offers.Press(present).Coins });
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]    // a restored account never earns them, though the link still opens
    public void OnceGift_EarnedOnlyOnceAndNeverByARestoredAccount(bool claimed, bool recovered, bool earns)
    {
        var gifts = new OnceGifts(_preferences);
        foreach (var gift in Enum.GetValues<OnceGift>())
        {
            // Both flags are written again for each gift, since the loop shares one store and the
            // account flag applies to all gifts.
            _preferences.SetBool(OnceGifts.Key(gift), claimed);
            _preferences.SetBool(PreferenceKeys.AccountRecovered, recovered);

            Assert.Equal(earns, gifts.IsBadgeShown(gift));
            Assert.Equal(earns, gifts.Claim(gift));
            // This holds in all three cases: either the gift was barred from the start, or the
            // claim just above has used it up, which also hides the badge.
            Assert.False(gifts.Claim(gift));
            Assert.False(gifts.IsBadgeShown(gift));
        }
    }

    [Fact]
    public void ReferralPrize_SumsTheFriendsIntoOneGift()
    {
        var (coins, text) = ReferralPrize.For([100, 50]);

        // 100 + 50 gives the 150 coins, while the 2 in the text is the number of entries, one per
        // friend.
        Assert.Equal(150, coins);
        Assert.Equal("150 سکه جایزه شما به خاطر \r\n دعوت از 2 دوست", text);
    }

    [Fact]
    public void Queue_ShowsOneAtATimeInOrder()
    {
        var queue = new PopupQueue<string>();
        // Enqueue answers whether the popup may show right away. Only "a" finds the queue idle;
        // "b" and "c" have to wait.
        bool[] shownAtOnce = [queue.Enqueue("a"), queue.Enqueue("b"), queue.Enqueue("c")];

        // "a" is already current before any advance, so it is taken from Current and the loop adds
        // only the ones that waited.
        var seen = new List<string?> { queue.Current };
        while (queue.TryAdvance(out var next)) seen.Add(next);

        Assert.Equal([true, false, false], shownAtOnce);
        Assert.Equal(["a", "b", "c"], seen);
        Assert.False(queue.IsShowing);
        // The last TryAdvance, which returned false, also left the queue idle, so a newcomer shows
        // at once. Without that, "d" would wait behind nothing.
        Assert.True(queue.Enqueue("d"));
    }

    /// <summary>
    /// The fixed id 9 decides the preference keys used above, Presents_9 and PrizeClaimed_9, so
    /// changing it means changing those too.
    /// </summary>
    private static PresentOffer Present(int showCount = 1, string link = "", int gift = 0) =>
        new(9, "عنوان", "متن", "", link, gift, showCount);
}

/// <summary>
/// Now and DeviceNow start equal and move separately afterwards, which lets a test drive them
/// apart. Trust is fixed at construction, and Now keeps giving a usable time even when it is false.
/// </summary>
internal sealed class FakeTamperProofClock(DateTime now, bool trusted) : Velmora.Game.Device.ITamperProofClock
{
    public DateTime Now { get; set; } = now;

    /// <summary>What the computer's own clock says; the rules must never read it.</summary>
    public DateTime DeviceNow { get; set; } = now;

    public bool IsTrusted { get; } = trusted;

    public void OnServerTime(DateTime serverTime) => Now = serverTime;
}
