/*
 * Runs six kill trials with a fixed random seed in a temporary data directory and expects no
 * failures and no lost saves.
 */
using Velmora.Desktop.Faults;
using Velmora.Desktop.Tests.Platform;

namespace Velmora.Desktop.Tests.Faults;

/// <summary>A handful of the crash trials the kill bench runs by the hundred.</summary>
public sealed class KillTrialTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Killing_the_game_while_it_saves_loses_nothing_it_reported_saved()
    {
        var report = KillTrials.Run(trials: 6, _dir.Path, new Random(15));

        Assert.True(report.Failures == 0, string.Join("\n", report.Problems));
        Assert.Equal(0, report.Lost);
        // A run that reported no saves could lose none, so at least as many saves as trials are
        // required.
        Assert.True(report.Saved >= report.Trials, $"only {report.Saved} saves reported");
    }
}
