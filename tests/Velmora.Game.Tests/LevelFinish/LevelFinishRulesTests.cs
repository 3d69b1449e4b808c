/*
 * Checks the arithmetic behind the finish popup without a scene: rewards, the chest bonus, the
 * wheel and season schedule, the wheel's draw and stopping angle, stars, and the completion lists.
 * The rules are static calls or a schedule built from a number, so the tests share no state. Those
 * that need a player create a fresh one and fill its lists with made-up ids from the Ids helper.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.LevelFinish;

public sealed class LevelFinishRulesTests
{
    /// <summary>
    /// Donut coins are (3 × answers + 4) × 0.4 rounded up: 3 answers give 5.2, so 6. Cookie rewards
    /// grow by one every 60 levels from 5 coins and 2 velmora: level 250 has passed four such
    /// steps, which gives 9 and 6. Jelly pays nothing.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 3, 0, 6, 5)]
    [InlineData(GameplayModes.DonutMode_1, 4, 7, 7, 5)]
    [InlineData(GameplayModes.DonutMode_2, 5, 199, 8, 5)]
    [InlineData(GameplayModes.DonutMode_1, 6, 200, 9, 6)]      // velmora grows every 200 levels
    [InlineData(GameplayModes.DonutMode_2, 8, 450, 12, 7)]
    [InlineData(GameplayModes.DonutMode_1, 2, 0, 4, 5)]        // (3·2 + 4) × 0.4 is exactly 4 in single precision
    [InlineData(GameplayModes.BonzaMode, 3, 0, 4, 15)]
    [InlineData(GameplayModes.BonzaMode, 4, 0, 5, 15)]
    [InlineData(GameplayModes.BonzaMode, 5, 0, 5, 15)]
    [InlineData(GameplayModes.BonzaMode, 6, 11, 6, 15)]
    [InlineData(GameplayModes.BonzaMode, 8, 0, 8, 15)]
    [InlineData(GameplayModes.CookieMode, 9, 59, 5, 2)]        // answers do not count in the Cookie mode
    [InlineData(GameplayModes.CookieMode, 2, 60, 6, 3)]
    [InlineData(GameplayModes.CookieMode, 2, 250, 9, 6)]
    [InlineData(GameplayModes.JellyMode, 4, 3, 0, 0)]
    public void Rewards_FollowTheModeTable(GameplayModes mode, int answers, int levelNumber, int coins, int velmora)
    {
        Assert.Equal(coins, LevelRewards.Coins(mode, answers, levelNumber));
        Assert.Equal(velmora, LevelRewards.Velmora(mode, levelNumber));
    }

    /// <summary>
    /// The draw grows by number / 400 of itself: 20 at level 80 gains a fifth and gives 24, while
    /// at level 400 every draw doubles.
    /// </summary>
    [Theory]
    [InlineData(15, 40, 16)]
    [InlineData(22, 40, 24)]
    [InlineData(15, 400, 30)]
    [InlineData(22, 400, 44)]
    [InlineData(20, 80, 24)]
    public void ChestBonus_GrowsWithTheLevel(int draw, int number, int bonus) =>
        Assert.Equal(bonus, LevelRewards.ChestBonus(draw, number));

    [Fact]
    public void ChestBonus_DrawStaysWithinItsRange()
    {
        // The fixed seed repeats the same draws on every run, and 500 of them are plenty to meet
        // all eight values.
        var random = new Random(5);
        var bonuses = Enumerable.Range(0, 500).Select(_ => LevelRewards.DrawChestBonus(random, 40)).ToHashSet();
        // eight draws from 15 to 22, each grown by a tenth at level 40
        Assert.Equal(8, bonuses.Count);
        Assert.All(bonuses, bonus => Assert.InRange(bonus, 16, 24));
    }

    /// <summary>
    /// The wheel opens on multiples of 4 that are not multiples of 8, and a season ends on
    /// multiples of 20. The mascot is held back at opening only when a season ends without a wheel,
    /// as at 40, where the chest takes its place.
    /// </summary>
    [Theory]
    //           number wheel  season mascot-at-open chest-after-wheel
    [InlineData(7, false, false, true, false)]
    [InlineData(8, false, false, true, false)]
    [InlineData(4, true, false, true, false)]
    [InlineData(12, true, false, true, false)]
    [InlineData(20, true, true, true, true)]     // wheel, then the chest
    [InlineData(40, false, true, false, true)]   // the chest alone
    [InlineData(60, true, true, true, true)]
    [InlineData(80, false, true, false, true)]
    public void Schedule_PlacesWheelSeasonAndChest(int number, bool wheel, bool season, bool mascotAtOpening, bool chestAfterWheel)
    {
        var schedule = new FinishSchedule(number);
        Assert.Equal(wheel, schedule.ShowsWheel([]));
        Assert.Equal(season, schedule.EndsSeason);
        Assert.Equal(mascotAtOpening, schedule.ShowsCharacterAtOpening);
        Assert.Equal(chestAfterWheel, schedule.ShowsChestAfterWheel);
    }

    /// <summary>
    /// Level 12 would open the wheel, as the table above shows; listing it as a tutorial level is
    /// what stops it.
    /// </summary>
    [Fact]
    public void Schedule_ATutorialLevelNeverOpensTheWheel() => Assert.False(new FinishSchedule(12).ShowsWheel([12]));

    /// <summary>
    /// The rows stand on both sides of most limits: 5 still wins slot 0 and 6 falls into slot 1,
    /// while 65 is the last draw of slot 4. Small draws win the large prizes, so these are the rare
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(5, 0, 100)]
    [InlineData(6, 1, 80)]
    [InlineData(10, 1, 80)]
    [InlineData(15, 2, 60)]
    [InlineData(16, 3, 40)]
    [InlineData(30, 3, 40)]
    [InlineData(31, 4, 20)]
    [InlineData(65, 4, 20)]
    [InlineData(66, 5, 10)]
    [InlineData(99, 5, 10)]
    public void Wheel_DrawPicksTheFirstSlotReachingIt(int draw, int slot, int coins)
    {
        var prizes = WheelSpin.CreatePrizeList();
        int picked = WheelSpin.SlotFor(prizes, draw);
        Assert.Equal(slot, picked);
        // The chance is taken from the list itself, so this comparison tests the prize type and
        // the coins.
        Assert.Equal(new PrizeItem(PrizeTypes.Coin, coins, prizes[slot].Chance), prizes[picked]);
    }

    /// <summary>
    /// The target is six turns, 2160°, plus the angle with its offset inside the 60° slot held
    /// between 7 and 53. For 298 that is 2160 + 240 + 53 = 2453.
    /// </summary>
    [Theory]
    [InlineData(0, 2167)]     // 0° into slot 0 moves forward to 7°
    [InlineData(6, 2167)]
    [InlineData(7, 2167)]
    [InlineData(30, 2190)]
    [InlineData(53, 2213)]
    [InlineData(58, 2213)]    // 58° moves back to 53°
    [InlineData(298, 2453)]   // slot 4, 58° in: back to 53°
    [InlineData(300, 2467)]   // slot 5 starts
    public void Wheel_TargetTurnsSixTimesAndKeepsOffTheEdges(int randomAngle, int target) =>
        Assert.Equal(target, WheelSpin.TargetAngle(randomAngle));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Wheel_EveryAngleOfASlotStopsInsideThatSlot(int slot)
    {
        for (int angle = 60 * slot; angle <= 60 * slot + 58; angle++)
        {
            int target = WheelSpin.TargetAngle(angle);
            Assert.Equal(slot, WheelSpin.SlotAt(target));
            // 2160 is a multiple of 60, so the remainder is the offset inside the slot, at least
            // 7° from either edge.
            Assert.InRange(target % 60, 7, 53);
            Assert.InRange(target, 2160, 2160 + 360);
        }
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(21, 1)]
    [InlineData(50, 2)]
    [InlineData(199, 3)]
    [InlineData(200, 4)]
    [InlineData(5000, 4)]
    public void Stars_CountTheThresholdsReached(int completed, int stars)
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);
        player.DonutMode1FaCompletedLevels!.AddRange(Ids("f01", completed));
        // the Cookie thresholds are higher: the same count earns fewer stars there
        player.CookieModeEnCompletedLevels!.AddRange(Ids("e04", completed));

        Assert.Equal(stars, StarScripts.StarsOf(player, GameplayModes.DonutMode_1, Lang.Fa));
        // Counted here apart from StarScripts. With 199 levels the Donut list gives 3 stars and
        // the Cookie list 1, so the total must be 4.
        int cookieStars = new[] { 100, 200, 500, 1000 }.Count(t => completed >= t);
        Assert.Equal(stars + cookieStars, StarScripts.totalStars(player));
    }

    /// <summary>
    /// Eight lists with four stars each make 32. A thousand levels are needed because the last
    /// Cookie star comes at 1000.
    /// </summary>
    [Fact]
    public void Stars_AllListsFullGiveThirtyTwo()
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);
        foreach (var list in new[]
                 {
                     player.DonutMode1FaCompletedLevels, player.DonutMode1EnCompletedLevels, player.DonutMode2FaCompletedLevels,
                     player.DonutMode2EnCompletedLevels, player.BonzaModeFaCompletedLevels, player.BonzaModeEnCompletedLevels,
                     player.CookieModeFaCompletedLevels, player.CookieModeEnCompletedLevels,
                 })
            list!.AddRange(Ids("x", 1000));
        Assert.Equal(32, StarScripts.totalStars(player));
    }

    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa)]
    [InlineData(GameplayModes.BonzaMode, Lang.En)]
    [InlineData(GameplayModes.CookieMode, Lang.En)]
    public void Completion_RecordsALevelOnceInItsOwnList(GameplayModes mode, Lang lang)
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);

        Assert.False(LevelCompletion.PreviouslyPlayed(player, mode, lang, "L7"));
        Assert.True(LevelCompletion.FinishLevel(player, mode, lang, "L7"));
        // The second call returns false and adds nothing, so a replay can be told from a first
        // completion by the result.
        Assert.False(LevelCompletion.FinishLevel(player, mode, lang, "L7"));
        Assert.True(LevelCompletion.PreviouslyPlayed(player, mode, lang, "L7"));

        Assert.Equal(["L7"], CompletedLevels.Of(player, mode, lang)!);
        var otherLang = lang == Lang.Fa ? Lang.En : Lang.Fa;
        Assert.Empty(CompletedLevels.Of(player, mode, otherLang)!);
    }

    [Theory]
    [InlineData(GameplayModes.JellyMode, "L1")]   // Jelly keeps no completion list
    [InlineData(GameplayModes.DonutMode_1, "")]   // a level without an id would shift the frontier
    [InlineData(GameplayModes.DonutMode_1, null)]
    public void Completion_RecordsNothingWithoutAListOrAnId(GameplayModes mode, string? id)
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);
        Assert.False(LevelCompletion.FinishLevel(player, mode, Lang.Fa, id));
        // The Donut list must stay empty in the Jelly row as well, which rules out a fallback to
        // another mode's list.
        Assert.Empty(player.DonutMode1FaCompletedLevels!);
    }

    /// <summary>
    /// Level numbers start at zero, so 369 is the 370th level. The other rows change the number,
    /// the language or the mode, one at a time, and each must leave both lists alone.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 369, true)]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 368, false)]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, 369, false)]
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, 369, false)]
    public void DonutCombine_MovesDonut2ProgressOnlyAtThe370thPersianDonut1Level(GameplayModes mode, Lang lang, int levelNumber, bool merged)
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);
        player.DonutMode1FaCompletedLevels!.AddRange(Ids("f01", 370));
        // older versions played Donut 1 levels in Donut 2; today's Donut 2 levels are its own
        player.DonutMode2FaCompletedLevels!.AddRange(Ids("f01x", 3).Concat(Ids("f03", 2)));

        Assert.Equal(merged, LevelCompletion.CheckForDonutLevelsCombine(player, mode, lang, levelNumber));

        Assert.Equal(merged ? 373 : 370, player.DonutMode1FaCompletedLevels.Count);
        Assert.Equal(merged ? Ids("f03", 2) : Ids("f01x", 3).Concat(Ids("f03", 2)), player.DonutMode2FaCompletedLevels);
    }

    /// <summary>
    /// Numbers the ids from 0 to count − 1, so two calls with the same prefix give equal sequences
    /// that can be compared.
    /// </summary>
    private static IEnumerable<string> Ids(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i);
}
