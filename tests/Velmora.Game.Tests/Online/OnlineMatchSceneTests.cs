using System.Text.Json;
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
        Assert.True(!g.isPause, $"{play.Menus.Title} / {play.Menus.Body} / {string.Join(",", play.Web.Server.Requests.Select(r => r.Path))}");
        Assert.Equal(90, play.Web.Game.player.CoinCount);
        Assert.Equal("r0", g.CurrentLevel!.LevelId);

        Assert.True(play.Play("سرد"));
        Assert.Equal("r1", g.CurrentLevel!.LevelId);
        Assert.True(play.Play("بار"));
        Assert.Equal("r0", g.CurrentLevel!.LevelId);
        Assert.False(play.Play("سرد"));
        Assert.Equal("r0", g.CurrentLevel!.LevelId);
        Assert.True(play.Play("سر"));
        Assert.Equal(8 + 8 + 3, g.playerScore);

        play.Step(25f);
        play.Web.Settle();
        play.Step(0.1f);

        Assert.True(g.isPause);
        using var record = JsonDocument.Parse(play.SentRecord());
        var logs = record.RootElement.GetProperty("UserLogs").EnumerateArray().ToList();
        Assert.Equal(["سرد", "بار", "سرد", "سر"], logs.Select(l => l.GetProperty("UserAnswer").GetString()));
        Assert.Equal([true, true, false, true], logs.Select(l => l.GetProperty("IsCorrect").GetBoolean()));
        Assert.Equal(["r0", "r1", "r0", "r0"], logs.Select(l => l.GetProperty("LevelId").GetString()));
        Assert.Equal(g.opponentScore, record.RootElement.GetProperty("OpponentScore").GetInt32());
        Assert.True(g.opponentScore > 0, "the opponent found words while online");
        Assert.Equal(1 + 1, play.Web.World.Preferences.GetInt(PreferenceKeys.OnlinePlayCount));
        Assert.Equal(9, play.Web.Game.player.VelmoraCount);
        Assert.True(play.Menus.IsCardShown);
        Assert.False(g.timerScript.finishLoading.Active);
    }
}
