/*
 * Drives the wheel of chance that follows a match and the stickers offered before one, advancing
 * the scene's clock by hand through Run. A wheel test puts the server's prize into the static
 * SendOnlineDataWebServices.result, opens the wheel, spins it and then redeems the prize, in that
 * order. Results and screens are reached through static members, so the class joins an xUnit
 * collection, whose tests do not run side by side. Each test builds and disposes its own
 * FlowScene, while the FlowArtCache fixture is shared between them.
 */
using Velmora.Game.Online.Flow;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

[Collection(GameManagerCollection.Name)]
public sealed class OnlineWheelAndStickerTests(FlowArtCache shared) : IClassFixture<FlowArtCache>
{
    /// <summary>
    /// Wins a match 40 to 8 and goes through the after-match screen to the wheel. The static result
    /// is handed over here, so a test that wants a certain sector must set WheelOfFortune before
    /// calling this; the others take the wheel the scene comes with.
    /// </summary>
    private static OnlineWheelOfChance OpenWheel(FlowScene scene, MatchType type)
    {
        scene.ReachBeforeFace(type);
        scene.Scores = (40, 8);
        scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);
        BeforeAfterMatchMenu.instance!.GetPrize();
        return OnlineWheelOfChance.instance!;
    }

    /// <summary>
    /// Suits the free spin, which needs no further answer from the server. The extra 0.1 seconds
    /// carries the clock past the end of the spin, so the landing has been handled on return. A
    /// paid spin cannot use this, because WheelRespun has to come between the request and the wait.
    /// </summary>
    private static void Spin(FlowScene scene, OnlineWheelOfChance wheel)
    {
        wheel.RequestRotate();
        scene.Run(OnlineWheelOfChance.SpinSeconds + 0.1f);
    }

    /// <summary>
    /// Derived from the wheel's real rotation and not from its selected prize, so the tests check
    /// where the wheel visibly stops. The result is an index into package, not a prize Id.
    /// </summary>
    private static int Landed(OnlineWheelOfChance wheel) => OnlineWheelSpin.SectorUnder(wheel.wheel.Rotation);

    [Theory]
    [InlineData(1)]
    [InlineData(4)]   // the empty sector
    [InlineData(6)]
    [InlineData(8)]
    public void ProWin_FreeSpinLandsOnTheServersSector_ThenOnlyAccepting(int prizeId)
    {
        using var scene = new FlowScene(shared);
        SendOnlineDataWebServices.result.WheelOfFortune = FlowScene.Wheel(prizeId);
        var wheel = OpenWheel(scene, MatchType.Pro);
        Assert.True(wheel.isWheelShown);

        Spin(scene, wheel);

        Assert.Equal(prizeId, wheel.package[Landed(wheel)].Id);
        // A spin writes two log lines, the angle first and the sector's index second, and the
        // index has to agree with the rotation.
        Assert.Equal(2, scene.Lines.Count);
        Assert.StartsWith("Random Angle: ", scene.Lines[0]);
        Assert.Equal("Wheel Index => " + Landed(wheel), scene.Lines[1]);
        // After a Pro match the free spin is the only one, so the rotate button goes and accepting
        // is all that is left. A VIP match keeps the button for paid spins.
        Assert.False(wheel.rotateButton.Node.Active);
        Assert.True(wheel.acceptButton.Node.Active);
        Assert.False(wheel.nextLetterChancePanel.Active);
        // only an amount of coins or Velmora shows on the accept button
        var type = wheel.package[Landed(wheel)].Type;
        Assert.Equal(type is Velmora.Web.Helpers.WireEnums.PrizeTypes.Coin or Velmora.Web.Helpers.WireEnums.PrizeTypes.Velmora,
            wheel.acceptPrizeImage.Node.Active);
    }

    /// <summary>
    /// From a balance of 30 the three cases end at 30 - 10 + 10 = 30, 30 - 10 + 5 = 25 and 30 - 10
    /// = 20. The last pays coins, so nothing is added back to the Velmora count.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]    // 10 velmora given up for another 10: the server takes the first back and pays the second
    [InlineData(2, -5)]   // 10 given up for 5
    [InlineData(1, -10)]  // 10 given up for 100 coins
    public void RespinningAwayTheMatchsVelmoraLanding_TakesItBackAsTheServerDoes(int respunTo, int velmoraChange)
    {
        using var scene = new FlowScene(shared);
        SendOnlineDataWebServices.result.WheelOfFortune = FlowScene.Wheel(prizeId: 7);
        var wheel = OpenWheel(scene, MatchType.VIP);
        Spin(scene, wheel);
        int velmora = scene.Manager.player.VelmoraCount = 30; // the match's answer brought the first landing's 10

        wheel.RequestRotate();
        // Plays the server's part by naming the sector the paid spin must land on. It is taken
        // from the wheel's own package, because a sector the wheel does not hold counts as a
        // failed re-spin.
        scene.Screens.WheelRespun(SendOnlineDataWebServices.result.WheelOfFortune!.Package!.First(s => s.Id == respunTo), null);
        scene.Run(OnlineWheelOfChance.SpinSeconds + 0.1f);
        wheel.RedeemPrize();
        scene.Run(0.1f);

        Assert.Equal(velmora + velmoraChange, scene.Manager.player.VelmoraCount);
    }

    [Fact]
    public void AcceptingCoins_PaysAndClosesTheWheel()
    {
        using var scene = new FlowScene(shared);
        var wheel = OpenWheel(scene, MatchType.Pro);
        // Read once the wheel is open and before the spin, so the difference at the end is the
        // prize alone.
        int coins = scene.Coins;
        Spin(scene, wheel);
        wheel.RedeemPrize();
        scene.Run(0.1f);

        Assert.Equal(coins + 200, scene.Coins);   // sector 6 holds 200 coins
        Assert.False(scene.Menus.wheelOfFortune.Active);
        Assert.False(wheel.isWheelShown);
    }

    [Fact]
    public void VipRespins_CostInOrder_AndAreRefusedWithoutCoins()
    {
        using var scene = new FlowScene(shared);
        var wheel = OpenWheel(scene, MatchType.VIP);
        Spin(scene, wheel);
        // Set after the free spin so that 150 coins meet the two prices in turn: the first costs
        // 100 and leaves 50, which is too little for the second at 200.
        scene.Manager.player.CoinCount = 150;
        scene.Calls.Clear();
        Assert.Equal("100", wheel.rotateFeeText.Text);
        Assert.Equal(OnlineFlowStrings.SpinAgain, wheel.rotateText.Text);

        wheel.RequestRotate();
        // The price is taken at the request, before the server has answered, and the button stays
        // locked until then so that a second press cannot pay twice.
        Assert.Equal((50, "Respin 100"), (scene.Coins, scene.Calls.Single()));
        Assert.False(wheel.rotateButton.Interactable);
        Assert.Contains(OnlineFlowStrings.SendingRequest, scene.World.Toasts.Shown);

        var second = SendOnlineDataWebServices.result.WheelOfFortune!.Package!.First(s => s.Id == 2);
        scene.Screens.WheelRespun(second, "آفرین دوباره");
        scene.Run(OnlineWheelOfChance.SpinSeconds + 0.1f);

        Assert.Equal(2, wheel.package[Landed(wheel)].Id);
        Assert.Equal("200", wheel.rotateFeeText.Text);
        Assert.False(wheel.rotateButton.Interactable);   // 50 coins left
        Assert.Equal("آفرین دوباره", wheel.congratText);
    }

    [Theory]
    [InlineData(false, 0)]    // the match's answer already carried the server's total with the first landing
    [InlineData(true, 10)]    // a re-spin's landing is credited on accepting
    public void AcceptingVelmora_CountsEachPrizeOnce(bool respun, int added)
    {
        using var scene = new FlowScene(shared);
        // The re-spun case starts on sector 1, which pays coins, so there is no first Velmora
        // landing to take back and the 10 added comes from sector 7 alone.
        SendOnlineDataWebServices.result.WheelOfFortune = FlowScene.Wheel(prizeId: respun ? 1 : 7);
        var wheel = OpenWheel(scene, MatchType.VIP);
        Spin(scene, wheel);
        if (respun)
        {
            wheel.RequestRotate();
            scene.Screens.WheelRespun(SendOnlineDataWebServices.result.WheelOfFortune!.Package!.First(s => s.Id == 7), null);
            scene.Run(OnlineWheelOfChance.SpinSeconds + 0.1f);
        }
        int velmora = scene.Manager.player.VelmoraCount;

        wheel.RedeemPrize();
        scene.Run(0.1f);

        Assert.Equal(velmora + added, scene.Manager.player.VelmoraCount);
    }

    [Fact]
    public void LetterPrizes_FirstInactiveMatchingTile_AndTheLastBringsTheCongratulation()
    {
        using var scene = new FlowScene(shared);
        // Progress holds positions in the word, so [1] lights only the middle tile and leaves both
        // "س" tiles open.
        GetOpponentWebService.result.GameWord = new GameWord { Word = "سیس", Progress = [1] };
        SendOnlineDataWebServices.result.WheelOfFortune = FlowScene.Wheel(prizeId: 8);   // the letter "س"
        var wheel = OpenWheel(scene, MatchType.VIP);
        Assert.Equal(["س", "ی", "س"], wheel.allLeterPrizes.Select(t => t.Letter));
        Assert.Equal([false, true, false], wheel.allLeterPrizes.Select(t => t.Active));

        Spin(scene, wheel);
        wheel.RedeemPrize();
        scene.Run(OnlineWheelOfChance.LetterWaitSeconds + 0.1f);
        // The prize letter fits positions 0 and 2, and only the first of them lights up. One tile
        // is still dark, so no congratulation appears yet.
        Assert.Equal([true, true, false], wheel.allLeterPrizes.Select(t => t.Active));
        Assert.False(OnlineMenuPopupManager.instance!.congratualtionPopup.Active);

        // Stands for the server's progress after the first letter: positions 0 and 1 are lit, and
        // the same prize now completes the word at position 2.
        GetOpponentWebService.result.GameWord.Progress = [0, 1];
        scene.Menus.ShowWheelOfFortune();
        Spin(scene, wheel);
        wheel.RedeemPrize();
        scene.Run(0.1f);
        Assert.True(OnlineMenuPopupManager.instance.congratualtionPopup.Active);
        Assert.Equal("آفرین", OnlineMenuPopupManager.instance.congratualtionPopupText.Text);
    }

    [Fact]
    public void FailedRespin_GivesThePriceBackAndTheLandedPrizeStays()
    {
        using var scene = new FlowScene(shared);
        var wheel = OpenWheel(scene, MatchType.VIP);
        Spin(scene, wheel);
        // Taken before the request, so the equality below holds only if the price charged for the
        // re-spin has been returned in full.
        int coins = scene.Coins;
        var landed = wheel.selectedPrize;

        wheel.RequestRotate();
        scene.Screens.WheelRespun(null, null);   // a sector this wheel does not have

        Assert.Equal(coins, scene.Coins);
        Assert.True(wheel.rotateButton.Interactable);
        Assert.True(wheel.acceptButton.Interactable);
        Assert.Same(landed, wheel.selectedPrize);
    }

    [Fact]
    public void BuyingAPackWithExactlyItsPrice_LeavesNoCoinsAndSelectsIt()
    {
        using var scene = new FlowScene(shared, coins: 400);
        scene.ReachBeforeFace(MatchType.Normal);
        var stickers = StickerPackContainer.instance!;
        var pack = stickers.allStickerPacks[2];
        // The first pack is selected at the start, so the later check on the selection proves that
        // buying changed it.
        Assert.Same(stickers.allStickerPacks[0], stickers.selectedPack);
        scene.Calls.Clear();

        // Selecting a pack that is not owned only raises its prompt; the purchase happens in Buy.
        // Having exactly 400 coins checks that a balance equal to the price is enough.
        pack.SelectPack();
        pack.promptBuySticker.Buy();

        Assert.Equal(0, scene.Coins);
        Assert.Same(pack, stickers.selectedPack);
        Assert.Equal("2;", GetOpponentWebService.result.Stickers);
        Assert.Equal(["BuyItem sticker 2"], scene.Calls);
        // The sticker slots must show the new pack's pictures as well, not just record it as
        // selected.
        Assert.Same(pack.stickerSet[0], stickers.allStickerItems[0].image.Texture);
    }

    [Fact]
    public void PlayerSticker_FliesAndTheOpponentMayAnswer_ButNeverBeforeTheFirstMatch()
    {
        using var scene = new FlowScene(shared, playCount: 0);
        scene.ReachBeforeFace(MatchType.Normal);
        var stickers = StickerPackContainer.instance!;

        stickers.allStickerItems[0].SendSticker();
        scene.Run(0.1f);
        Assert.Single(stickers.sentStickerContainer.Children, c => c.Name == "PlayerSticker");
        // An opponent's sticker waits for a connection check first, as the burst test shows, so no
        // pending check means that no answer is on its way.
        Assert.Null(scene.PendingCheck);   // the opponent keeps quiet before its first match
        // The sticker has to leave the container once it has flown and faded, otherwise sent
        // stickers would pile up there.
        scene.Run(StickerSchedule.FlySeconds + StickerSchedule.FadeSeconds + 0.2f);
        Assert.Empty(stickers.sentStickerContainer.Children);
    }

    [Fact]
    public void OpponentBurst_ThrowsFromItsOwnSide()
    {
        using var scene = new FlowScene(shared);
        scene.ReachBeforeFace(MatchType.Normal);
        var stickers = StickerPackContainer.instance!;
        scene.Run(0.5f);
        // an unprompted burst answers seven times in ten; a few tries are enough
        bool thrown = false;
        // If each try succeeds seven times in ten, all eight fail with a chance of 0.3 to the
        // eighth power, about 0.007 percent. Stopping the automatic stickers first lets every try
        // begin anew.
        for (int attempt = 0; attempt < 8 && !thrown; attempt++)
        {
            stickers.StopAutoSticker();
            stickers.CheckAutoSticker();
            scene.AnswerCheck(reached: true);
            scene.Run(2.1f);
            thrown = stickers.sentStickerContainer.Children.Any(c => c.Name == "OpponentSticker" && c.Position.X > 0f);
        }
        Assert.True(thrown);
        Assert.DoesNotContain(stickers.sentStickerContainer.Children, c => c.Name == "PlayerSticker");
    }
}
