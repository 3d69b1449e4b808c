/*
 * Checks how the simulated opponent picks its strength row, times its turns, finds words and
 * handles failed checks. Tests of one rule set the brain's timer by hand and call a single method,
 * while the match tests go through Play, which steps a whole match and returns a Run to inspect.
 * Each brain gets a seeded Random, so a test repeats exactly. Reset comes before any other call on
 * a brain, since it sets the starting row.
 */
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Tests.Online;

public sealed class OpponentRulesTests
{
    private static readonly string[] Pool = ["در", "سر", "رس", "سرد", "درس", "سرود", "دروس"];

    /// <summary>
    /// A bare lead is not enough: 10 to 9 does not count as pulling ahead, while 10 to 8 does.
    /// </summary>
    [Theory]
    [InlineData(10, 8, true)]
    [InlineData(10, 9, false)]
    [InlineData(0, 0, false)]
    [InlineData(50, 0, true)]
    public void The_row_climbs_only_while_the_player_pulls_ahead(int player, int opponent, bool climbs) =>
        Assert.Equal(climbs, OpponentStrength.PlayerPullsAhead(player, opponent));

    /// <summary>
    /// The cap is three rows above the start, but no higher than row 14: 2 ends at 5, 12 stops at
    /// 14 after two climbs, and 14 stays put.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(14, 14)]
    [InlineData(12, 14)]
    [InlineData(0, 3)]
    public void Far_behind_for_a_whole_match_the_row_climbs_one_per_period_up_to_its_cap(int fid, int highest)
    {
        var brain = new OpponentBrain(new Random(1));
        brain.Reset(fid);
        var rows = new List<int>();
        for (int step = 1; step <= 100 * 50; step++)
        {
            brain.timer = step * 0.02f;
            brain.PeriodCheck(playerScore: 100, opponentScore: 0);
            // Only changes are stored, so the list shows the path of rows rather than 5000
            // samples.
            if (rows.Count == 0 || rows[^1] != brain.opponentIndex) rows.Add(brain.opponentIndex);
        }
        // For a start of 12 and a cap of 14 this expects 12, 13, 14, so a skipped row or a fall
        // back fails as well as a wrong end.
        Assert.Equal(Enumerable.Range(fid, highest - fid + 1), rows);
    }

    /// <summary>
    /// The second check comes 9.96 s after the rise and must be refused, although the score still
    /// favours the player.
    /// </summary>
    [Fact]
    public void A_row_never_rises_twice_within_one_period()
    {
        var brain = new OpponentBrain(new Random(1));
        brain.Reset(2);
        brain.timer = 10.02f;
        Assert.True(brain.PeriodCheck(10, 0));
        brain.timer = 19.98f;
        Assert.False(brain.PeriodCheck(10, 0));
        Assert.Equal(3, brain.opponentIndex);
    }

    /// <summary>
    /// Lid is the chance of staying: at 1 the opponent must not leave, while at 0.97 and 0.9 it
    /// may.
    /// </summary>
    public static TheoryData<int, float, int> SeededMatches => new()
    {
        // seed, Lid, row
        { 1, 1f, 0 }, { 2, 1f, 14 }, { 3, 1f, 7 }, { 4, 0.97f, 3 }, { 5, 0.9f, 10 },
    };

    [Theory]
    [MemberData(nameof(SeededMatches))]
    public void A_seeded_match_keeps_the_rows_waits_and_never_finds_a_word_twice(int seed, float lid, int row)
    {
        var run = Play(seed, lid, row, gameTime: 60f);
        var limits = OpponentStrength.GetOpponent(row);
        Assert.All(run.Waits, w => Assert.InRange(w, limits.MinWait, limits.MaxWait));
        Assert.Equal(run.Found.Distinct().Count(), run.Found.Count);
        Assert.All(run.Found, w => Assert.Contains(w, Pool));
        // The replay with the same seed must match word for word and wait for wait, which relies
        // on the element-wise Equals of Run.
        Assert.Equal(run, Play(seed, lid, row, gameTime: 60f));
        if (lid >= 1f) Assert.False(run.Left);
        // This also fails when no turn was taken, because FirstTurnAt then stays at -1.
        Assert.True(run.FirstTurnAt > OpponentBrain.FirstTurnAfter);
    }

    /// <summary>
    /// Each side's results are pooled over the same 40 seeds, so one lucky match cannot decide the
    /// comparison.
    /// </summary>
    [Fact]
    public void A_stronger_row_finds_more_and_longer_words_over_many_matches()
    {
        // a short match, so neither side runs out of words
        var weak = Enumerable.Range(0, 40).Select(s => Play(s, 1f, 0, 12f)).ToList();
        var strong = Enumerable.Range(0, 40).Select(s => Play(s, 1f, 14, 12f)).ToList();
        Assert.True(strong.Sum(r => r.Found.Count) > weak.Sum(r => r.Found.Count));
        Assert.True(strong.SelectMany(r => r.Found).Average(w => w.Length) > weak.SelectMany(r => r.Found).Average(w => w.Length));
    }

    /// <summary>
    /// Play keeps stepping after the opponent leaves, so an empty Found covers the rest of the
    /// match too.
    /// </summary>
    [Fact]
    public void With_no_staying_chance_it_leaves_on_its_first_turn()
    {
        var run = Play(9, 0f, 5, 60f);
        Assert.True(run.Left);
        Assert.Empty(run.Found);
        Assert.InRange(run.FirstTurnAt, 1f, 1.05f);
    }

    /// <summary>
    /// Uses the strongest row tested and a staying chance of 1, so only the practice flag can
    /// explain the missing words.
    /// </summary>
    [Fact]
    public void The_practice_opponent_never_scores()
    {
        var run = Play(9, 1f, 14, 60f, practice: true);
        Assert.Empty(run.Found);
        Assert.False(run.Left);
    }

    [Fact]
    public void A_length_class_with_nothing_left_takes_the_other_class()
    {
        var brain = new OpponentBrain(new Random(3));
        brain.Reset(0);
        brain.timer = 5f;
        string[] onlyLong = ["سرود"];
        Assert.Equal(TurnStart.Thinks, brain.StartTurn(1f, false, onlyLong));
        // row 0 answers 66 % of the time; retry until it answers
        string? word = null;
        // Null means the opponent gave no answer this time. Twenty misses in a row at 34 % each
        // have a chance below one in a billion, and the seed makes the result repeatable.
        for (int i = 0; i < 20 && word is null; i++) word = brain.FinishThinking(false, 60f, onlyLong);
        Assert.Equal("سرود", word);
    }

    [Fact]
    public void Failed_checks_hold_the_points_back_and_the_fourth_in_a_row_stops_the_match()
    {
        var brain = new OpponentBrain(new Random(1));
        brain.Reset(0);
        Assert.False(brain.CheckFailed("سرد"));
        Assert.False(brain.CheckFailed("در"));
        // The success pays out the points held back: 8 for "سرد", 3 for "در" and 8 for "درس"
        // itself, 19 in all.
        Assert.Equal(8 + 3 + 8, brain.CheckSucceeded("درس"));
        Assert.Equal(0, brain.failScore);
        // The two failures before the success no longer count, so it again takes four in a row to
        // get true.
        Assert.Equal([false, false, false, true], [.. Enumerable.Range(0, 4).Select(_ => brain.CheckFailed("در"))]);
        Assert.DoesNotContain("در", brain.opponentAnswers);
    }

    private sealed record Run(List<string> Found, List<float> Waits, bool Left, float FirstTurnAt)
    {
        /// <summary>
        /// The generated record equality would compare the two lists by reference, so two identical
        /// runs would count as different.
        /// </summary>
        public bool Equals(Run? other) => other is not null && Found.SequenceEqual(other.Found) && Waits.SequenceEqual(other.Waits)
            && Left == other.Left && FirstTurnAt == other.FirstTurnAt;

        public override int GetHashCode() => Found.Count;
    }

    // physics steps of 0.02 s; a turn's wait ends on the first step past it; checks always pass
    private static Run Play(int seed, float lid, int row, float gameTime, bool practice = false)
    {
        var brain = new OpponentBrain(new Random(seed));
        brain.Reset(row);
        var found = new List<string>();
        var waits = new List<float>();
        float wakeAt = -1f, firstTurn = -1f;
        bool left = false;
        // Goes 6 s past gameTime, so turns near and after the end of the match are stepped through
        // as well.
        for (int step = 1; step * 0.02f <= gameTime + 6f; step++)
        {
            brain.timer = step * 0.02f;
            if (wakeAt >= 0f && brain.timer >= wakeAt)
            {
                // Cleared before the answer is asked for, so one wait ends only once. A negative
                // wakeAt means that no turn is waiting.
                wakeAt = -1f;
                if (brain.FinishThinking(false, gameTime, Pool) is { } word)
                {
                    brain.CheckSucceeded(word);
                    found.Add(word);
                }
            }
            if (!brain.TryBeginTurn(Pool.Length, gameTime)) continue;
            // Noted before StartTurn, so a match that ends with the opponent leaving on its first
            // turn still has a time.
            if (firstTurn < 0f) firstTurn = brain.timer;
            var start = brain.StartTurn(lid, practice, Pool);
            if (start == TurnStart.Leaves) left = true;
            if (start != TurnStart.Thinks) continue;
            waits.Add(brain.LastWait);
            wakeAt = brain.timer + brain.LastWait;
        }
        return new Run(found, waits, left, firstTurn);
    }
}
