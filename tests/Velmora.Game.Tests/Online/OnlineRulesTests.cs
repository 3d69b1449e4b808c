/*
 * Pins the rules of an online match by calling them directly with plain numbers, words and small
 * rings built in place, so no scene is needed. The scoring, colour, bar, verdict, swipe and pool
 * tests each check one returned value against worked cases. The two clock tests keep a MatchClock
 * of their own, reset it to 60 seconds first and then feed it time through Tick.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Tests.Online;

public sealed class OnlineRulesTests
{
    /// <summary>
    /// Length counts every UTF-16 character, not just visible letters: the last word has four
    /// letters plus a zero-width non-joiner, so it scores 5 × 5 − 1 = 24, not 15.
    /// </summary>
    [Theory]
    [InlineData("سرد", 8)]
    [InlineData("کتاب", 15)]
    [InlineData("کتابی", 24)]
    [InlineData("کتابها", 35)]
    [InlineData("می\u200Cرو", 24)]
    public void A_word_scores_its_length_squared_less_one(string word, int score) =>
        Assert.Equal(score, OnlineScore.CalculateScore(word));

    /// <summary>
    /// The step between the two colours on each side lies between a gap of 45 and one of 46, and
    /// equal scores give white.
    /// </summary>
    [Theory]
    [InlineData(100, 54, "#48F875FF")]
    [InlineData(100, 55, "#8DFFABFF")]
    [InlineData(0, 0, "#FFFFFFFF")]
    [InlineData(55, 100, "#FF9797FF")]
    [InlineData(54, 100, "#FF5656FF")]
    public void The_plate_shows_who_leads_and_by_how_much(int player, int opponent, string hex) =>
        Assert.Equal(Velmora.Engine.Nodes.Rgba.FromHex(hex), OnlineScore.PlateColor(player, opponent));

    /// <summary>
    /// The share is player / (player + opponent), as in 8 / 32 = 0.25. With no points on either
    /// side that would be 0 / 0, so the bar must rest at one half.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(8, 0, 1f)]
    [InlineData(8, 24, 0.25f)]
    public void The_bar_holds_the_players_share(int player, int opponent, float share) =>
        Assert.Equal(share, OnlineScore.PlayerShare(player, opponent), 4);

    [Fact]
    public void The_bar_reaches_its_target_in_five_equal_steps()
    {
        float[] steps = [.. Enumerable.Range(1, 5).Select(i => OnlineScore.BarStep(0.5f, 1f, i, 5))];
        Assert.Equal([0.6f, 0.7f, 0.8f, 0.9f, 1f], steps, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Theory]
    [InlineData(32, 8, MatchVerdict.Won)]
    [InlineData(0, 0, MatchVerdict.Draw)]
    [InlineData(15, 15, MatchVerdict.Draw)]
    [InlineData(8, 9, MatchVerdict.Lost)]
    public void The_higher_score_wins(int player, int opponent, MatchVerdict verdict) =>
        Assert.Equal(verdict, MatchVerdicts.Of(player, opponent));

    /// <summary>
    /// Ring membership decides before the found list does: "سرد" is listed as found but is not on
    /// the ring, so it is Wrong, not AlreadyFound. The swipe with an Arabic yeh must match the
    /// ring's Persian yeh.
    /// </summary>
    [Theory]
    [InlineData("در", new string[0], SwipeOutcome.Accepted)]
    [InlineData("در", new[] { "در" }, SwipeOutcome.AlreadyFound)]
    [InlineData("سرد", new[] { "سرد" }, SwipeOutcome.Wrong)]
    [InlineData("رس", new string[0], SwipeOutcome.Wrong)]
    [InlineData("دري", new string[0], SwipeOutcome.Accepted)]
    [InlineData("", new string[0], SwipeOutcome.Wrong)]
    public void A_swipe_counts_once_and_only_on_its_ring(string word, string[] found, SwipeOutcome outcome)
    {
        var ring = new CookieLevel { LevelId = "a", DummyAnswers = ["در", "دری", "سرو"] };
        Assert.Equal(outcome, SwipeVerdict.Check(word, ring, found));
    }

    [Fact]
    public void An_empty_ring_accepts_nothing() =>
        Assert.Equal(SwipeOutcome.Wrong, SwipeVerdict.Check("در", new CookieLevel { DummyAnswers = null }, []));

    /// <summary>
    /// Both rings hold "سر", so four answers give three pool entries in first-seen order, with the
    /// Arabic yeh turned into the Persian one.
    /// </summary>
    [Fact]
    public void The_pool_drops_repeats_but_the_total_counts_them()
    {
        var pool = MatchPool.Of([new CookieLevel { DummyAnswers = ["در", "سر"] }, new CookieLevel { DummyAnswers = ["سر", "ري"] }]);
        Assert.Equal(["در", "سر", "ری"], pool.AllAnswers);
        Assert.Equal(4, pool.TotalAnswerCount);
    }

    [Fact]
    public void Answer_times_carry_two_decimals() => Assert.Equal("12.35", OnlineScore.AnswerTime(12.349f));

    [Fact]
    public void A_minute_long_clock_cues_once_each_and_ends_at_zero()
    {
        var clock = new MatchClock();
        clock.Reset(60f);
        var seen = new List<(int Second, ClockEvents Events)>();
        // 610 frames of 0.1 s allow one second more than the clock holds, so rounding drift in the
        // float steps cannot end the loop before TimeUp.
        for (int frame = 1; frame <= 61 * 10; frame++)
        {
            var events = clock.Tick(0.1f);
            if (events != ClockEvents.None) seen.Add((clock.Shown, events));
            if (events.HasFlag(ClockEvents.TimeUp)) break;
        }
        // Comparing the whole list proves that no cue repeats and that no other event fires on the
        // way.
        Assert.Equal([(30, ClockEvents.Commentary), (9, ClockEvents.TickTock), (0, ClockEvents.TimeUp)], seen);
        Assert.Equal(0f, clock.timerr);
    }

    [Fact]
    public void The_tutorial_holds_the_clock()
    {
        var clock = new MatchClock();
        clock.Reset(60f);
        clock.Tick(5f, running: false);
        Assert.Equal(60, clock.Shown);
    }
}
