/*
 * Plays the four hints on a live one-word board and checks what each costs, what it does to the
 * tiles and what happens when the coins run out. Each test builds a TileWorld with a chosen purse,
 * calls the hint directly on the scene's HintScript and lets the scene run, then reads coins,
 * letters and fixed tiles back. Prices are written into the theory rows, so a price change has to
 * be made in several of them.
 */
using Velmora.Game.Core.Ui;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Tiles;

[Collection(GameManagerCollection.Name)]
public sealed class TileHintTests
{
    public enum Hint { Letter, Word, Meaning, Shuffle }

    private static void Use(TileWorld world, Hint hint)
    {
        // Read from the static instance on each call, so the world's scene must already have been
        // entered.
        var hints = world.Hints;
        switch (hint)
        {
            case Hint.Letter: hints.LetterHint(); break;
            case Hint.Word: hints.WordHint(); break;
            case Hint.Meaning: hints.MeaningHint(); break;
            case Hint.Shuffle: hints.ShuffleHint(); break;
        }
        // Steps three seconds of frames, so that work a hint spreads over time is done before the
        // caller asserts.
        world.Run(3f);
    }

    [Theory]
    [InlineData(Hint.Letter, 30)]
    [InlineData(Hint.Word, 60)]
    [InlineData(Hint.Meaning, 90)]
    [InlineData(Hint.Shuffle, 50)]
    public void Hint_ChargesItsPriceOnce(Hint hint, int price)
    {
        // The purse holds exactly the price, which makes a balance equal to the price enough: 30
        // coins buy the letter hint and leave 0.
        using var world = new TileWorld(coins: price);
        Use(world, hint);
        Assert.Equal(0, world.Manager.player.CoinCount);
        Assert.Contains("DonutMode_1HelpUsed", world.World.Analytics.Events);
    }

    /// <summary>
    /// Each purse is one coin short of the price, for example 29 against 30, which pins the lower
    /// edge of the price check.
    /// </summary>
    [Theory]
    [InlineData(Hint.Letter, 29)]
    [InlineData(Hint.Word, 59)]
    [InlineData(Hint.Meaning, 89)]
    [InlineData(Hint.Shuffle, 49)]
    public void Hint_IsRefused_WithoutEnoughCoins(Hint hint, int coins)
    {
        using var world = new TileWorld(coins: coins);
        string before = world.Letters;
        Use(world, hint);
        Assert.Equal(coins, world.Manager.player.CoinCount);
        Assert.Equal(before, world.Letters);
        Assert.All(world.Board.donutList, t => Assert.False(t.Isfixed));
    }

    [Theory]
    [InlineData(Hint.Letter, 30, true)]
    [InlineData(Hint.Word, 60, false)]
    [InlineData(Hint.Shuffle, 50, true)]
    public void TooFewCoins_SaysSoAndOffersTheVideo(Hint hint, int price, bool videoHeld)
    {
        // Passing a video also makes TileWorld leave the level finish hook unset, which does not
        // matter here because the level is not solved.
        var video = new HeldVideo { Held = videoHeld };
        using var world = new TileWorld(coins: 10, video: video);
        Use(world, hint);

        var shortfall = world.Hints.coinShortfall!;
        Assert.True(shortfall.IsShown);
        // The offer carries the price and the coins in hand: the letter row expects 30 and 10,
        // with the video flag following Held.
        Assert.Equal(new CoinShortfall(price, 10, videoHeld, false), shortfall.Offer);
        Assert.Equal(videoHeld, shortfall.videoButton.Node.Active);
        Assert.Equal(CoinShortfallStrings.FreeCoinsInMenu, shortfall.adviceText.Text);
        // Without an available video the button is inactive, so there is nothing to press.
        if (!videoHeld) return;
        // The tap is a fixed point that has to fall on the video button, so moving the popup's
        // layout means changing these numbers too.
        world.World.Host.Gestures.Feed(Engine.Gestures.PointerEvent.Down(540f, 920f));
        world.World.Host.Gestures.Feed(Engine.Gestures.PointerEvent.Up(540f, 920f));
        Assert.Equal(1, video.Shown);
        Assert.False(shortfall.IsShown);
    }

    private sealed class HeldVideo : Modes.Tiles.LevelFinish.IRewardedVideo
    {
        public bool Held { get; init; }
        public int Shown { get; private set; }
        public bool IsAdAvailable() => Held;
        /// <summary>
        /// Only counts the request and reports no reward, so the test ends at the video being asked
        /// for.
        /// </summary>
        public void ShowAd() => Shown++;
    }

    [Fact]
    public void Tutorial_GivesHintsForFree()
    {
        using var world = new TileWorld(coins: 0);
        // Has to be set before the hint is used; with no coins the hint would otherwise be
        // refused.
        world.Hints.isTutorial = true;
        Use(world, Hint.Letter);
        Assert.Equal(0, world.Manager.player.CoinCount);
        Assert.Single(world.Board.donutList, t => t.Isfixed);
    }

    [Fact]
    public void LetterHint_FixesOneTileOnItsOwnLetter()
    {
        using var world = new TileWorld();
        Use(world, Hint.Letter);
        var fixedTile = Assert.Single(world.Board.donutList, t => t.Isfixed);
        // Index counts from 1 and charList from 0, so the tile with Index 3 is compared with
        // charList[2].
        Assert.Equal(world.Board.charList[fixedTile.Index - 1], fixedTile.text);
    }

    [Fact]
    public void WordHint_SolvesTheWord_AndEndsTheLevel()
    {
        using var world = new TileWorld();
        Use(world, Hint.Word);
        Assert.Equal("کتاب", world.Letters);
        Assert.Equal(["کتاب"], world.Board.foundWords);
        // The three seconds inside Use are not counted on to reach the finish, so the scene gets
        // more time before the count is read.
        world.Run(2.5f);
        Assert.Equal(1, world.FinishOpened);
    }

    [Fact]
    public void MeaningHint_ReopensFree_InTheSameLevel()
    {
        using var world = new TileWorld(coins: 100);
        Use(world, Hint.Meaning);
        Use(world, Hint.Meaning);
        // One charge of 90 from 100 leaves 10.
        Assert.Equal(10, world.Manager.player.CoinCount);
    }

    [Fact]
    public void Shuffle_SwapsLooseTiles_AndFixesOnlyCorrectOnes()
    {
        using var world = new TileWorld();
        string before = world.Letters;
        Use(world, Hint.Shuffle);
        var board = world.Board;
        Assert.NotEqual(before, world.Letters);
        Assert.All(board.donutList.Where(t => t.Isfixed), t => Assert.True(board.IsOnItsLetter(t)));
    }
}
