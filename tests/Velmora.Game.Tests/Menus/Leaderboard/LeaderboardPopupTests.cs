/*
 * Opens the leaderboard popup in a headless game with a scripted server and checks its rows, tabs,
 * title, scrolling and failure messages. A test scripts the reply to the data request, opens the
 * popup and lets the exchange and some frames run, then reads the live nodes through Script.
 * Showing the popup directly, without settling, lets a test look at it before any reply has
 * arrived. The last replies and the initial data sit in static results, which the title and the
 * menu standing are read from.
 */
using System.Numerics;
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.LevelFinish;
using Velmora.Game.Tests.Web;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.Leaderboard;

/// <summary>
/// The static web results are shared by the whole process, so the collection keeps its classes from
/// running at the same time.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class LeaderboardPopupTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    // three boards: the online board has a top of two and the player's neighbourhood, with the player a guest-free named row
    private const string Answer = """
        {"HasError":false,"Cookies":40,"League":2,"OnlineMatchCount":9,"OnlineWinCount":4,
         "Leaderboard":{"UserRank":5,"TopUsersLeaderboard":[{"Rank":1,"DisplayName":"سارا","Score":900}],"RelativeLeaderboard":[]},
         "OnlineLeaderboard":{"UserRank":12,
           "TopUsersLeaderboard":[{"Rank":1,"DisplayName":"User@77","Score":500,"GoldRankCount":1,"SilverRankCount":2,"BronzeRankCount":3},
                                  {"Rank":2,"DisplayName":"kian","Score":450}],
           "RelativeLeaderboard":[{"Rank":11,"DisplayName":"رضا","Score":90},{"Rank":12,"DisplayName":"sara","Score":80,"IsUser":true}]},
         "VipLeaderboard":{"UserRank":3,"TopUsersLeaderboard":[{"Rank":1,"DisplayName":"نیلو","Score":7,"VipWinCount":7}]}}
        """;

    private readonly LeaderboardWorld _world = new(shared.Art);

    public void Dispose() => _world.Dispose();

    private LeaderboardScript Script => _world.Script;

    /// <summary>
    /// Scores fall from 999 to 970 and only the online board is sent. The number of dollar signs
    /// sets how many braces start an inserted value, so the JSON's own braces stay literal.
    /// </summary>
    private LeaderboardScrollView OpenThirtyOnlineRows()
    {
        var users = string.Join(",", Enumerable.Range(1, 30).Select(i => $$"""{"Rank":{{i}},"DisplayName":"p{{i}}","Score":{{1000 - i}}}"""));
        _world.Web.Server.Answer(LeaderboardWorld.SendData, $$$"""{"HasError":false,"OnlineLeaderboard":{"TopUsersLeaderboard":[{{{users}}}]}}""");
        _world.Open();
        return Script.onlineScrollView;
    }

    private string[] Names(LeaderboardType type) => [.. Script.RowsOf(type).Select(r => r.nameText.Text)];

    [Fact]
    public void Opening_FillsTheThreeBoardsFromTheAnswer_AndShowsTheOnlineBoard()
    {
        _world.Web.Server.Answer(LeaderboardWorld.SendData, Answer);

        _world.Open();

        Assert.Equal(["سارا"], Names(LeaderboardType.Total));
        // The two top rows come first, then the neighbourhood. The generated-looking name
        // "User@77" is shown as a guest.
        Assert.Equal([LeaderboardStrings.Guest, "kian", "رضا", "sara"], Names(LeaderboardType.Online));
        Assert.Equal(["نیلو"], Names(LeaderboardType.Vip));
        Assert.False(Script.loadingText.Node.Active);
        Assert.True(Script.onlineScrollView.Node.Active);
        Assert.False(Script.totalScrollView.Node.Active || Script.vipScrollView.Node.Active);
        Assert.Same(Script.activeTabSprite, Script.onlineTabImage.Texture);

        // Medal counts of 1, 2 and 3 must show as 10, which weights of 3, 2 and 1 give (3 + 4 +
        // 3), and not as their plain sum of 6. The second row was sent without medals, so its
        // badge is hidden.
        var online = Script.RowsOf(LeaderboardType.Online);
        Assert.Equal(("10", true), (online[0].medalText.Text, online[0].medalBadge.Active));
        Assert.False(online[1].medalBadge.Active);
        // Only the row marked IsUser gets the player's tint; the neighbour at rank 11 keeps the
        // ordinary one.
        Assert.Equal(LeaderboardArt.UserTint, online[3].background.Tint);
        Assert.Equal(LeaderboardArt.RowTint, online[2].background.Tint);
        Assert.All(online, r => Assert.Equal(LeaderboardType.Online, (LeaderboardType)r.User!.LeaderboardType));
        var vip = Script.RowsOf(LeaderboardType.Vip)[0];
        Assert.Equal((ScoreIcon.Word, true, "7"), (vip.View!.Icon, vip.vipWinBadge.Active, vip.vipWinText.Text));

        // The rank 5 comes from the total board, not from the online (12) or VIP (3) one; 9
        // matches, 4 wins and league 2 come from the top level of the reply.
        Assert.Equal(new Velmora.Game.Menus.MainMenu.LeaderboardStanding("5", 9, 4, "2"),
            LeaderboardMenuLink.Standing(LeaderboardWebServices.result));
        Assert.Equal(40, _world.Web.Game.player.VelmoraCount);
    }

    [Fact]
    public void OpeningTwice_ShowsEachListOnce_EvenWhenBothAnswersArriveAfterTheSecondOpening()
    {
        _world.Web.Server.Answer(LeaderboardWorld.SendData, Answer);

        // Show() is called twice with no settling between, so two requests are pending together
        // and both replies fill the same popup. Each filling has to replace the rows instead of
        // adding to them: 2 top and 2 neighbouring rows stay 4, even after the third opening,
        // while every opening still sends its own request.
        _world.Popup.Show();
        _world.Popup.Show();
        _world.Web.Settle();
        _world.Run(0.2f);
        _world.Open();

        Assert.Equal(4, Script.RowsOf(LeaderboardType.Online).Count);
        Assert.Single(Script.RowsOf(LeaderboardType.Total));
        Assert.Equal(3, _world.Web.Server.To(LeaderboardWorld.SendData).Count());
    }

    [Theory]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""")]
    [InlineData(null)]   // the connection drops
    public void AFailedRequest_FillsNothing_AndOffersToTryAgain(string? answer)
    {
        if (answer is not null) _world.Web.Server.Answer(LeaderboardWorld.SendData, answer);

        _world.Open();

        Assert.All(Enum.GetValues<LeaderboardType>(), t => Assert.Empty(Script.RowsOf(t)));
        Assert.Equal(LeaderboardStrings.Failed, Script.loadingText.Text);
        Assert.True(Script.retryButton.Node.Active);
        Assert.False(Script.loadingSpinner.Active);

        // The endpoint is scripted only now, so the same popup fails first and recovers through
        // the retry button, without being opened again.
        _world.Web.Server.Answer(LeaderboardWorld.SendData, Answer);
        _world.Tap(Script.retryButton.Node);
        _world.Web.Settle();
        _world.Run(0.1f);
        Assert.Equal(4, Script.RowsOf(LeaderboardType.Online).Count);
        Assert.False(Script.retryButton.Node.Active || Script.loadingText.Node.Active);
    }

    [Fact]
    public void Tabs_ShowTheirBoardAndMarkTheirImage()
    {
        _world.Web.Server.Answer(LeaderboardWorld.SendData, Answer);
        _world.Open();

        Assert.Equal(LeaderboardStrings.DefaultTitle, Script.titleText.Text);
        _world.Tap(Script.vipTabImage.Node);

        Assert.Equal(LeaderboardStrings.VipTitle, Script.titleText.Text);   // each board is titled as itself
        // Order is total, online, VIP, as in the image check that follows. Exactly one board is
        // visible and one image carries the active sprite.
        Assert.Equal((false, false, true), (Script.totalScrollView.Node.Active, Script.onlineScrollView.Node.Active, Script.vipScrollView.Node.Active));
        Assert.Equal([Script.inactiveTabSprite, Script.inactiveTabSprite, Script.activeTabSprite],
            new[] { Script.totalTabImage.Texture, Script.onlineTabImage.Texture, Script.vipTabImage.Texture });
    }

    [Fact]
    public void TiedRanksInTheTop_DrawNoGap_OnlyTheJumpToTheNeighbourhoodDoes()
    {
        // Ties skip ranks, so 2 to 4 and 4 to 7 look like gaps if only the numbers are compared.
        // The single true break is from 7, the end of the top list, to 30 in the neighbourhood.
        var top = string.Join(",", new[] { 1, 2, 2, 4, 4, 4, 7 }.Select((r, i) => $$"""{"Rank":{{r}},"DisplayName":"p{{i}}","Score":{{100 - r}}}"""));
        _world.Web.Server.Answer(LeaderboardWorld.SendData, $$$"""
            {"HasError":false,"OnlineLeaderboard":{"TopUsersLeaderboard":[{{{top}}}],
              "RelativeLeaderboard":[{"Rank":30,"DisplayName":"me","Score":5,"IsUser":true}]}}
            """);
        _world.Open();

        int rows = Script.RowsOf(LeaderboardType.Online).Count;
        Assert.Equal(8, rows);
        // Whatever live child is not a row is a gap marker: 9 children less 8 rows leaves 1.
        // Destroyed nodes are left out because the child list may still hold them.
        Assert.Equal(1, Script.onlineContainer.Children.Count(n => !n.IsDestroyed) - rows);
    }

    [Fact]
    public void TheTitle_IsTheServersWhenItSentOne()
    {
        // The title comes from the static initial data and is read at once after Show(), before
        // the leaderboard request is answered. A title of only spaces counts as none and gives the
        // default.
        InitialDataWebServices.result = new GetInitialDataResult { OnlineConfig = new OnlineConfig { LeaderboardTitle = "جام بهار" } };
        _world.Popup.Show();
        Assert.Equal("جام بهار", Script.titleText.Text);

        InitialDataWebServices.result = new GetInitialDataResult { OnlineConfig = new OnlineConfig { LeaderboardTitle = " " } };
        _world.Popup.Show();
        Assert.Equal(LeaderboardStrings.DefaultTitle, Script.titleText.Text);
    }

    [Fact]
    public void ALongList_ScrollsUnderTheFingerAndTheWheel_AndHidesRowsOutsideItsWindow()
    {
        var view = OpenThirtyOnlineRows();
        var rows = Script.RowsOf(LeaderboardType.Online);
        // All thirty rows exist from the start; those outside the window are only inactive, so the
        // last one can be indexed while hidden.
        Assert.True(rows[0].Node.Active);
        Assert.False(rows[29].Node.Active);

        _world.Drag(view.Node.WorldPosition, new Vector2(0f, -600f));
        _world.Run(0.5f);
        // A drag of 600 pixels should move the list by about as much, with 40 pixels of tolerance
        // either way.
        Assert.InRange(view.Track.Offset, 560f, 640f);
        Assert.False(rows[0].Node.Active);

        var input = _world.Web.World.Host.Input;
        input.PointerMove(view.Node.WorldPosition);
        input.Wheel(-100f);   // far past the end: the wheel stops at it
        Assert.Equal(view.Track.MaxOffset, view.Track.Offset);
        // Rows are switched on and off as frames run, so the jump made by the wheel needs some
        // frames before the last row is checked. It must then be fully opaque, not partly faded at
        // the edge.
        _world.Run(0.1f);
        Assert.True(rows[29].Node.Active);
        Assert.Equal(1f, rows[29].Node.Alpha);
    }

    [Fact]
    public void TheArrowKeys_ScrollALongList_OnceTheFocusIsOnIt()
    {
        var view = OpenThirtyOnlineRows();
        var keys = new KeyDriver(_world.Web.World.Host);

        keys.Press(Engine.Input.Key.Down);   // the first arrow shows the focus, on the list
        Assert.Same(view, keys.Focus.FocusedRegion);
        // The first press only took the focus and left the offset at 0, so these three give
        // exactly three steps and the Up after them leaves two. Offsets are compared to one
        // decimal place.
        keys.Press(Engine.Input.Key.Down, Engine.Input.Key.Down, Engine.Input.Key.Down);
        Assert.Equal(3 * LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);
        keys.Press(Engine.Input.Key.Up);
        Assert.Equal(2 * LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);
    }

    [Fact]
    public void WithoutAServer_ThePopupSaysItIsOffline()
    {
        // A second world with no server at all. The message must be there directly after Show(),
        // with nothing to settle, and unlike a dropped connection this state offers no retry
        // button.
        using var offline = new LeaderboardWorld(shared.Art, offline: true);

        offline.Popup.Show();

        Assert.Equal(LeaderboardStrings.Offline, offline.Script.loadingText.Text);
        Assert.False(offline.Script.loadingSpinner.Active || offline.Script.retryButton.Node.Active);
    }
}
