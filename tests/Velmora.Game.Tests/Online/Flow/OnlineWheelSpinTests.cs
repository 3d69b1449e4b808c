/*
 * Checks the arithmetic that turns a sector number into a wheel rotation, without a scene.
 * DrawAngle picks an angle inside the sector, TargetRotation keeps it off the borders and adds the
 * full turns, and SectorUnder reads the sector back from a rotation.
 */
using Velmora.Game.Online.Flow;

namespace Velmora.Game.Tests.Online.Flow;

public sealed class OnlineWheelSpinTests
{
    /// <summary>
    /// Sectors are 45° wide, so 135 to 180 is one: its stops run from 135 + 7 = 142 to 180 - 7 =
    /// 173.
    /// </summary>
    [Theory]
    [InlineData(135, 142)]   // on a border: moved 7° in
    [InlineData(138, 142)]
    [InlineData(142, 142)]
    [InlineData(160, 160)]
    [InlineData(173, 173)]
    [InlineData(176, 173)]   // close to the next border: moved back
    [InlineData(178, 173)]
    [InlineData(0, 7)]
    public void AvoidBorders_KeepsSevenDegreesFromEitherEdge(int angle, int moved) =>
        Assert.Equal(moved, OnlineWheelSpin.AvoidBorders(angle));

    [Fact]
    public void SectorThree_StopsBetween142And173PlusSixTurns()
    {
        var random = new Random(1);
        for (int i = 0; i < 300; i++)
        {
            int angle = OnlineWheelSpin.DrawAngle(random, 3);
            Assert.InRange(angle, 135, 178);
            // Six turns are 6 × 360 = 2160°; the raw draw may touch a border, the target may not.
            Assert.InRange(OnlineWheelSpin.TargetRotation(0f, angle), 2160f + 142f, 2160f + 173f);
        }
    }

    /// <summary>
    /// 2310 is six turns plus 150°, a stop in sector 3; the others cover a negative start and one
    /// just short of a full turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2310f, 5)]    // where an earlier spin left the wheel
    [InlineData(-100f, 7)]
    [InlineData(359.5f, 2)]
    public void TargetRotation_LandsOnTheSectorFromAnyStart(float current, int sector)
    {
        var random = new Random(4);
        for (int i = 0; i < 50; i++)
        {
            float target = OnlineWheelSpin.TargetRotation(current, OnlineWheelSpin.DrawAngle(random, sector));
            Assert.Equal(sector, OnlineWheelSpin.SectorUnder(target));
            Assert.True(target - current >= OnlineWheelSpin.ExtraTurns, "at least six full turns");
        }
    }
}
