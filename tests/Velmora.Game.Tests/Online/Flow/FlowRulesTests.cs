/*
 * Checks the online mode's rules that need no screen: who may play which match, how texts are
 * shown, what a result is worth, what a player owns and when an opponent sends stickers. The rules
 * get their inputs as arguments, so each table row stands alone. The sticker tests draw from
 * seeded random generators, which makes their many samples the same on each run for a given
 * runtime.
 */
using Velmora.Game.Online.Flow;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

public sealed class FlowRulesTests
{
    /// <summary>
    /// The fees stay fixed at 50, 100 and 200, so a test varies just the time left for VIP.
    /// </summary>
    private static OnlineConfig Config(TimeSpan vipRemaining) =>
        new() { NormalFee = 50, ProFee = 100, VipFee = 200, VipRemaining = vipRemaining };

    /// <summary>
    /// A balance equal to the fee is enough: 50 coins pass for Normal and 49 do not. On the first
    /// visit even 5000 coins do not open Pro or VIP.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Normal, 0, 0, true)]      // the very first match is free
    [InlineData(MatchType.Pro, 5000, 0, false)]     // until then only Normal can be played
    [InlineData(MatchType.VIP, 5000, 0, false)]
    [InlineData(MatchType.Normal, 49, 2, false)]    // afterwards the fee counts
    [InlineData(MatchType.Normal, 50, 2, true)]
    [InlineData(MatchType.Pro, 120, 2, true)]
    [InlineData(MatchType.VIP, 120, 2, false)]
    [InlineData(MatchType.VIP, 200, 2, true)]
    public void CanChoose_ChecksFirstVisitAndFees(MatchType type, int coins, int playCount, bool allowed) =>
        Assert.Equal(allowed, MatchTypeRules.CanChoose(type, coins, playCount, Config(TimeSpan.FromDays(1))));

    /// <summary>
    /// Coins and play count are ample here, so the spent time is the sole reason for the refusal.
    /// </summary>
    [Fact]
    public void CanChoose_VipClosedWhenItsTimeIsUp() =>
        Assert.False(MatchTypeRules.CanChoose(MatchType.VIP, 10000, 3, Config(TimeSpan.Zero)));

    /// <summary>
    /// Once there is a whole day the minutes are dropped, and with no time left a dash is shown.
    /// The leading space belongs to the expected text.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, " 1 روز و 5 ساعت")]
    [InlineData(0, 3, 20, " 3 ساعت و 20 دقیقه")]
    [InlineData(0, 0, 0, "-")]
    public void VipTimerText_DaysAndHoursElseHoursAndMinutes(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, MatchTypeRules.VipTimerText(new TimeSpan(days, hours, minutes, 0)));

    [Theory]
    [InlineData("مسابقه&عادی", "مسابقه\r\nعادی")]
    [InlineData(null, "")]
    public void Lines_AmpersandBreaksTheLine(string? text, string expected) => Assert.Equal(expected, MatchTypeRules.Lines(text));

    /// <summary>
    /// A missing name and a "User@" name with a number give the same guest label; another name
    /// passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("User@17", "کاربر مهمان")]
    [InlineData("سارا", "سارا")]
    [InlineData(null, "کاربر مهمان")]
    public void DisplayName_GuestsAreNamedAlike(string? name, string shown) => Assert.Equal(shown, MatchTypeRules.DisplayName(name));

    /// <summary>
    /// The record is the points value kept for a match: 3 for a win, 1 for a draw and 0 for a loss.
    /// Equal scores are a draw even at 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(64, 35, MatchOutcome.Won, 3)]
    [InlineData(0, 0, MatchOutcome.Draw, 1)]
    [InlineData(8, 24, MatchOutcome.Lost, 0)]
    public void Outcome_AndItsRecord(int player, int opponent, MatchOutcome outcome, int record)
    {
        Assert.Equal(outcome, MatchOutcomes.Of(player, opponent));
        Assert.Equal(record, MatchOutcomes.Record(outcome));
    }

    /// <summary>
    /// Owned items are one string in which each index is followed by a semicolon. Whole entries
    /// must be compared, since a plain search for "3;" would also hit "13;".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", false)]        // free character
    [InlineData(3, 300, "", true)]
    [InlineData(3, 300, "1;3;", false)]  // bought earlier
    [InlineData(3, 300, "13;", true)]   // "13" is not "3"
    public void CharacterLocked_UnlessFreeOrOwned(int index, int price, string owned, bool locked) =>
        Assert.Equal(locked, ItemOwnership.IsCharacterLocked(index, price, owned));

    /// <summary>
    /// Packs have no price argument, so being free hangs on index 0 alone.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]   // pack 0 is free
    [InlineData(2, "", true)]
    [InlineData(2, "2;", false)]
    public void PackLocked_UnlessFreeOrOwned(int index, string owned, bool locked) =>
        Assert.Equal(locked, ItemOwnership.IsPackLocked(index, owned));

    /// <summary>
    /// The result keeps its closing semicolon, ready for the next item, and an item already present
    /// leaves the string as it was.
    /// </summary>
    [Theory]
    [InlineData("", 5, "5;")]
    [InlineData("0;3;", 5, "0;3;5;")]
    [InlineData("0;5;", 5, "0;5;")]
    public void Append_AddsTheItemOnce(string owned, int item, string expected) => Assert.Equal(expected, ItemOwnership.Append(owned, item));

    [Fact]
    public void OpponentStickers_NeverTheLastOfThePack_AndOneToFour()
    {
        // The fixed seed keeps the 400 plans repeatable.
        var random = new Random(3);
        var bursts = Enumerable.Range(0, 400).Select(_ => StickerSchedule.Plan(random, 40, packSize: 5)).ToList();
        // with an added chance of 40 every draw from 0 to 99 is below 100: the opponent always answers
        Assert.All(bursts, b => Assert.NotNull(b));
        var stickers = bursts.SelectMany(b => b!.Stickers).ToList();
        Assert.All(bursts, b => Assert.InRange(b!.Stickers.Count, 1, 4));
        // A pack of 5 has indexes 0 to 4, and the last one, 4, must not be drawn.
        Assert.All(stickers, s => Assert.InRange(s.Sticker, 0, 3));
        // Guards the other side of the limit: 3 has to turn up, so a range cut one short would
        // fail.
        Assert.Contains(stickers, s => s.Sticker == 3);
        Assert.All(bursts, b => Assert.InRange(b!.StartDelay, 0.4f, 2f));
    }

    [Fact]
    public void OpponentStickers_ReplyChanceAboutSixInTen()
    {
        var random = new Random(5);
        int answered = Enumerable.Range(0, 2000).Count(_ => StickerSchedule.Plan(random, StickerSchedule.ReplyChance, 5) is not null);
        // Six in ten of 2000 is 1200. The margin of 100 is over four standard deviations (about 22
        // each), wide enough for chance but not for a changed rate.
        Assert.InRange(answered, 1100, 1300);
    }

    /// <summary>
    /// The flag picks the side: false gives negative distances and true positive ones, each within
    /// a span of 80.
    /// </summary>
    [Theory]
    [InlineData(false, -200f, -120f)]
    [InlineData(true, 100f, 180f)]
    public void FlyingSticker_TravelsTowardTheMiddle(bool isAuto, float min, float max)
    {
        var random = new Random(9);
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(StickerSchedule.FlightX(random, isAuto), min, max));
    }
}
