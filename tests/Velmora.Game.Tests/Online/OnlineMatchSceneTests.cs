/*
 * Plays whole online duels without a screen through OnlineMatchPlay, which scripts the server's
 * answers and the opponent's connection. A test chooses match length, coins and play count, starts
 * the match, acts by swipe, keyboard or direct call, and then steps the clock past the end.
 * Sending the result takes three moves: Step runs out the time, Settle lets the web requests
 * finish, and a last short Step lets the scene react. The classes share one xUnit collection, so
 * they do not run in parallel over the game's static state.
 */
using System.Text.Json;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Online;

[Collection(GameManagerCollection.Name)]
public sealed class OnlineMatchSceneTests
{
    [Fact]
    public void A_short_match_scores_words_moves_through_rings_and_sends_the_enciphered_record()
    {
        using var play = new OnlineMatchPlay(gameTime: 20);
        play.OpenAndStart();
        var g = play.Gameplay;
        // Should the match fail to start, the message shows the card's text and the paths
        // requested so far, which tells a refused match from a server call that went wrong.
        Assert.True(!g.isPause, $"{play.Menus.Title} / {play.Menus.Body} / {string.Join(",", play.Web.Server.Requests.Select(r => r.Path))}");
        // The player begins with 100 coins and the Normal fee of 10 is taken at the start.
        Assert.Equal(90, play.Web.Game.player.CoinCount);
        Assert.Equal("r0", g.CurrentLevel!.LevelId);

        Assert.True(play.Play("سرد"));
        Assert.Equal(1f, g.playerScoreBar.Fill);
        // A correct word moves on to the next ring, and with two rings the second one leads back
        // to the first. A refused word leaves the ring where it is.
        Assert.Equal("r1", g.CurrentLevel!.LevelId);
        Assert.True(play.Play("بار"));
        Assert.Equal("r0", g.CurrentLevel!.LevelId);
        // The word was already found on this ring earlier in the match, so it earns nothing the
        // second time.
        Assert.False(play.Play("سرد"));
        Assert.Equal("r0", g.CurrentLevel!.LevelId);
        Assert.True(play.Play("سر"));
        // The two words listed under Answers gave 8 each. سر is found only under DummyAnswers and
        // gave 3, for a total of 19.
        Assert.Equal(8 + 8 + 3, g.playerScore);

        play.Step(25f);
        play.Web.Settle();
        play.Step(0.1f);

        Assert.True(g.isPause);
        using var record = JsonDocument.Parse(play.SentRecord());
        var logs = record.RootElement.GetProperty("UserLogs").EnumerateArray().ToList();
        // The refused repeat is sent too, marked as incorrect, so the record holds four entries
        // for three scoring words.
        Assert.Equal(["سرد", "بار", "سرد", "سر"], logs.Select(l => l.GetProperty("UserAnswer").GetString()));
        Assert.Equal([true, true, false, true], logs.Select(l => l.GetProperty("IsCorrect").GetBoolean()));
        Assert.Equal(["r0", "r1", "r0", "r0"], logs.Select(l => l.GetProperty("LevelId").GetString()));
        Assert.Equal(g.opponentScore, record.RootElement.GetProperty("OpponentScore").GetInt32());
        Assert.True(g.opponentScore > 0, "the opponent found words while online");
        Assert.Equal(1 + 1, play.Web.World.Preferences.GetInt(PreferenceKeys.OnlinePlayCount));
        // the server held 5 when the match began and 9 after it: the match paid 4
        Assert.Equal(4, play.Web.Game.player.VelmoraCount);
        Assert.True(play.Menus.IsCardShown);
        Assert.False(g.timerScript.finishLoading.Active);
        // Worked out from the final scores, because the test fixes only that the opponent scored
        // something and not how much.
        int verdict = (int)Velmora.Game.Online.Rules.MatchVerdicts.Of(g.playerScore, g.opponentScore);
        Assert.Equal($"[{verdict}]", play.Web.World.Preferences.GetString(PreferenceKeys.OnlineRecords));
    }

    [Fact]
    public void Words_typed_on_the_keyboard_score_as_swiped_ones_and_nothing_is_taken_once_the_match_is_over()
    {
        using var play = new OnlineMatchPlay(gameTime: 20);
        var input = play.Web.World.Host.Input;
        input.TextInput('س');  // before the match: the pieces take nothing
        play.OpenAndStart();
        var g = play.Gameplay;

        Assert.True(play.Type("سرد"));
        Assert.Equal("r1", g.CurrentLevel!.LevelId);
        foreach (char letter in "بار") input.TextInput(letter);
        input.KeyDown(Velmora.Engine.Input.Key.Backspace);  // takes the last piece back, so it can be typed again
        input.TextInput('ر');
        input.KeyDown(Velmora.Engine.Input.Key.Enter);
        play.Step(0.6f);
        // Exactly these two words show that the letter typed before the match did not linger and
        // that Backspace removed one piece and no more.
        Assert.Equal(["سرد", "بار"], g.onlineData.UserLogs!.Select(l => l.UserAnswer));

        play.Step(25f);
        play.Web.Settle();
        play.Step(0.1f);
        Assert.True(g.isPause);
        // سر is a valid word on the ring now current and has not been used, so only the end of the
        // match can be the reason it is refused.
        Assert.False(play.Type("سر"));
        Assert.Equal(2, g.onlineData.UserLogs!.Count);
    }

    [Fact]
    public void A_second_match_of_the_visit_starts_afresh_but_its_answer_times_run_on()
    {
        using var play = new OnlineMatchPlay(gameTime: 5);
        play.OpenAndStart();
        // Six seconds outlast the five-second match, so it is over and its result delivered before
        // the card is hidden and a new match begins.
        play.Step(6f);
        play.Web.Settle();
        play.HideCard();
        play.Scene.Match.StartMatch();
        play.Step(0.5f);
        Assert.Equal(0, play.Gameplay.playerScore);
        Assert.Empty(play.Gameplay.onlineData.UserLogs!);
        Assert.True(play.Play("سرد"), "a word found in the last match counts again in a new one");
        // The new match has run for only a second or so, so a time above 5 shows that the answer
        // clock kept the first match's seconds.
        Assert.True(float.Parse(play.Gameplay.onlineData.UserLogs![0].AnswerTime!, System.Globalization.CultureInfo.InvariantCulture) > 5f);
    }

    [Fact]
    public void An_opponent_with_no_will_to_stay_leaves_on_its_first_turn_and_says_so()
    {
        // The text given as lid replaces the Lid value in the opponent's scripted answer, which is
        // 1.0 in the other tests.
        using var play = new OnlineMatchPlay(gameTime: 30, lid: "0");
        play.OpenAndStart();
        play.Step(2f);
        Assert.True(play.Scene.Match.OpponentHasLeft);
        Assert.Contains(Velmora.Game.Online.OnlineStrings.OpponentLeft, play.Web.World.Toasts.Shown);
        play.Step(20f);
        Assert.Equal(0, play.Gameplay.opponentScore);
        // About 22 of the 30 seconds have passed: the opponent's leaving does not end the match,
        // and the player goes on alone.
        Assert.False(play.Gameplay.isPause);
    }
}

/// <summary>
/// Covers matches where the connection, the server or the sending of the result fails, and what
/// then becomes of coins and points, with the free practice match alongside.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineMatchFailureTests
{
    [Fact]
    public void Offline_the_opponent_stalls_and_the_fourth_failed_check_stops_the_match()
    {
        using var play = new OnlineMatchPlay(gameTime: 120) { Online = false };
        play.OpenAndStart();
        play.StepUntil(() => play.Checks >= 1);
        // A check is counted at once but its outcome is queued on the main thread, so one more
        // step makes sure it has been handled.
        play.Step(0.1f);
        Assert.True(play.Gameplay.opponent.connectionSlow!.IsShown);
        play.Step(40f);

        // The count stays at four although 40 seconds were stepped, because the stopped match asks
        // no more. It also sends no result, unlike a match that runs out of time.
        Assert.Equal(4, play.Checks);
        Assert.True(play.Gameplay.isPause);
        Assert.Equal(0, play.Gameplay.opponentScore);
        Assert.False(play.Gameplay.opponent.connectionSlow.IsShown);
        Assert.Equal(Velmora.Game.Online.OnlineStrings.NoConnection, play.Menus.Body);
        Assert.Empty(play.Web.Server.To("/api/Online/SendOnlineData"));
    }

    [Fact]
    public void Points_of_failed_checks_arrive_with_the_next_passed_one()
    {
        using var play = new OnlineMatchPlay(gameTime: 120) { Online = false };
        play.OpenAndStart();
        play.StepUntil(() => play.Checks >= 2);
        play.Online = true;
        play.StepUntil(() => play.Gameplay.opponentScore > 0);
        // Only the answer whose check passed is listed, yet the score is higher than that answer
        // is worth: the points held back by the two failed checks came with it.
        Assert.Single(play.Gameplay.opponent.opponentAnswers);
        Assert.True(play.Gameplay.opponentScore > Velmora.Game.Online.Rules.OnlineScore.CalculateScore(play.Gameplay.opponent.opponentAnswers[0]));
    }

    [Fact]
    public void An_unreachable_server_leaves_the_player_on_a_message_with_the_coins_untouched()
    {
        using var play = new OnlineMatchPlay();
        // Replaces the answer set up by the constructor, and has to do so before OpenAndStart,
        // which sends the request.
        play.Web.Server.Answer("/api/Online/GetOpponent", Velmora.Game.Tests.Web.ScriptedServer.Reply.Dropped);
        play.OpenAndStart();
        Assert.True(play.Gameplay.isPause);
        Assert.Equal(Velmora.Game.Web.WebStrings.ConnectionProblem, play.Menus.Body);
        // The fee is charged only once an opponent has been found, so there is nothing to refund
        // here.
        Assert.Equal(100, play.Web.Game.player.CoinCount);
    }

    [Theory]
    [InlineData(true, 90 + 10)]
    [InlineData(false, 90)]
    public void An_undelivered_result_is_tried_three_times_and_refunds_the_fee_unless_the_match_was_lost(bool playerAhead, int coins)
    {
        using var play = new OnlineMatchPlay(gameTime: 3);
        play.Web.Server.Answer("/api/Online/SendOnlineData", Velmora.Game.Tests.Web.ScriptedServer.Reply.Dropped);
        play.OpenAndStart();
        // The player leads with 8 points from one word, or trails with none against 15. The fee
        // brought 100 coins down to 90, and only the leading player gets the 10 back.
        if (playerAhead) play.Play("سرد");
        else play.Gameplay.AddOpponentScore(15);
        play.Step(4f);
        play.Web.Settle();
        play.Step(0.1f);
        Assert.Equal(3, play.Web.Server.To("/api/Online/SendOnlineData").Count());
        Assert.Equal(coins, play.Web.Game.player.CoinCount);
        Assert.Equal(Velmora.Game.Online.OnlineStrings.NoConnection, play.Menus.Body);
        Assert.Equal(!playerAhead, play.Web.World.Preferences.GetBool(PreferenceKeys.Hl));
    }

    [Fact]
    public void The_practice_match_is_free_and_its_opponent_never_scores()
    {
        // A play count of zero makes this the practice match: no fee is taken, and the opponent
        // makes no connection checks and so never gets points.
        using var play = new OnlineMatchPlay(gameTime: 30, playCount: 0);
        play.OpenAndStart();
        Assert.Equal(100, play.Web.Game.player.CoinCount);
        play.Step(25f);
        Assert.Equal(0, play.Gameplay.opponentScore);
        Assert.Equal(0, play.Checks);
    }
}

/// <summary>
/// Covers the two paid helps, the hint at 10 coins and the word counter at 20, including the
/// balance at which each is just affordable.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineHintSceneTests
{
    [Fact]
    public void A_hint_costs_ten_marks_its_word_on_the_ring_and_is_counted_in_the_record()
    {
        using var play = new OnlineMatchPlay(gameTime: 4);
        play.OpenAndStart();
        var help = play.Gameplay.help;
        help.ShowHint();
        // The entry fee and the hint take 10 each, 100 - 10 - 10 = 80. The word is picked from the
        // ring's Answers, so سر, found only in DummyAnswers, is not expected.
        Assert.Equal(80, play.Web.Game.player.CoinCount);
        Assert.Contains(help.wordToFind, new[] { "سرد", "درس" });
        // The marked pieces must be listed in spelling order, not merely be the right letters.
        Assert.Equal(help.wordToFind, new string([.. help.allFoundCookies.Select(p => p.Letter)]));
        play.Step(5f);
        play.Web.Settle();
        using var record = JsonDocument.Parse(play.SentRecord());
        Assert.Equal(1, record.RootElement.GetProperty("HelpCount").GetInt32());
    }

    [Fact]
    public void The_counter_is_bought_once_and_shows_the_ring_just_solved()
    {
        using var play = new OnlineMatchPlay(gameTime: 60);
        play.OpenAndStart();
        var help = play.Gameplay.help;
        help.ShowAnswerCount();
        help.ShowAnswerCount();
        // The second call costs nothing: 100 - 10 for the match - 20 for the counter = 70. The
        // total of 3 is the number of DummyAnswers on the first ring.
        Assert.Equal(70, play.Web.Game.player.CoinCount);
        Assert.Equal("0/3", help.answerCountText.Text);
        play.Play("درس");
        // The word has already moved play to the second ring, which has two words and would read
        // 0/2; the counter still shows the ring just solved.
        Assert.Equal("1/3", help.answerCountText.Text);
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    public void A_hint_needs_its_ten_coins(int coins, int left)
    {
        using var play = new OnlineMatchPlay(gameTime: 60);
        play.OpenAndStart();
        // Set after the start so that the entry fee does not disturb the limit being tested: 9
        // coins buy nothing and stay, 10 are spent to the last.
        play.Web.Game.player.CoinCount = coins;
        play.Gameplay.help.ShowHint();
        Assert.Equal(left, play.Web.Game.player.CoinCount);
        Assert.Equal(coins >= 10, play.Gameplay.help.allFoundCookies.Count > 0);
    }

    [Theory]
    [InlineData(19, 19, false)]
    [InlineData(20, 0, true)]
    public void The_counter_needs_its_twenty_coins(int coins, int left, bool opens)
    {
        using var play = new OnlineMatchPlay(gameTime: 60);
        play.OpenAndStart();
        play.Web.Game.player.CoinCount = coins;
        play.Gameplay.help.ShowAnswerCount();
        Assert.Equal(left, play.Web.Game.player.CoinCount);
        // With 19 coins the counter stays hidden as well as unpaid, so a refused purchase gives
        // nothing away.
        Assert.Equal(opens, play.Gameplay.help.answerCountText.Node.Active);
    }
}

/// <summary>
/// Runs matches with the full online screens in place of the quick-match card, so choosing an
/// opponent and a character comes before play.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineFlowMatchTests
{
    [Fact]
    public void Escape_DuringASwipe_DropsTheWordBeforeAskingToLeave()
    {
        using var play = new OnlineMatchPlay(gameTime: 30, withFlow: true);
        play.StartThroughTheScreens();
        var pieces = play.Gameplay.letterContainer.allCookies;
        var (first, second) = (play.Scene.Camera.WorldToScreen(pieces[0].collider.WorldCenter),
            play.Scene.Camera.WorldToScreen(pieces[1].collider.WorldCenter));
        var gestures = play.Web.World.Host.Gestures;
        // Press and moves are fed without a release, which leaves the swipe open with pieces
        // picked when Escape arrives.
        gestures.Feed(PointerEvent.Down(first.X, first.Y));
        gestures.Feed(PointerEvent.Move(first.X + 20f, first.Y));
        gestures.Feed(PointerEvent.Move(second.X, second.Y));
        var question = Velmora.Game.Online.Flow.OnlineMenuPopupManager.instance!.leaveMatch;
        int logs = play.Gameplay.onlineData.UserLogs!.Count;

        // The first Escape only empties the picked pieces. The question about leaving comes with
        // the second, when no swipe is left to drop.
        play.Web.World.Host.Input.KeyDown(Key.Escape);
        play.Step(0.1f);
        Assert.Empty(play.Gameplay.lineRendererCookie.pickedObjects);
        Assert.False(question.IsShown);
        gestures.Feed(PointerEvent.Up(second.X, second.Y));   // letting go now sends nothing
        play.Step(0.1f);
        Assert.Equal(logs, play.Gameplay.onlineData.UserLogs!.Count);

        play.Web.World.Host.Input.KeyDown(Key.Escape);
        play.Step(0.1f);
        Assert.True(question.IsShown);
    }

    [Fact]
    public void Through_the_online_screens_a_normal_match_is_paid_played_sent_and_shown_afterwards()
    {
        using var play = new OnlineMatchPlay(gameTime: 5, withFlow: true);
        play.StartThroughTheScreens();
        Assert.Equal(90, play.Web.Game.player.CoinCount);
        Assert.True(play.Scene.Match.GameplayMenu.Active);

        Assert.True(play.Play("سرد"));
        play.Step(6f);
        play.Web.Settle();
        play.Step(0.5f);

        // The result goes out once, and the play area then gives way to the menu used both before
        // and after a match.
        Assert.Single(play.Web.Server.To("/api/Online/SendOnlineData"));
        Assert.False(play.Scene.Match.GameplayMenu.Active);
        Assert.True(Velmora.Game.Online.Flow.OnlineMenuManager.instance!.beforeAfterMatchMenu.Active);
    }
}
