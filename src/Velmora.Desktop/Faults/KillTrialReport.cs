namespace Velmora.Desktop.Faults;

/// <param name="Trials">Kills made.</param>
/// <param name="Failures">Trials after which the profile did not load whole and quietly (lost saves, a repair, a toast, a leftover file).</param>
/// <param name="Lost">Saves reported on disk before a kill but missing after it, over all trials.</param>
/// <param name="Saved">Saves reported on disk, over all trials.</param>
/// <param name="TempFilesCleaned">Temporary files that kills left behind and the next start removed.</param>
/// <param name="Problems">One line per failure.</param>
public sealed record KillTrialReport(int Trials, int Failures, long Lost, long Saved, int TempFilesCleaned, IReadOnlyList<string> Problems);
