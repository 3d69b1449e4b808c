namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// Writes each line to the standard error, the desktop host's diagnostic log (where its start-up and server lines
/// go); the standard output is left to what the program is asked to print.
/// </summary>
public sealed class ConsoleInfoLog : IInfoLog
{
    public void Info(string line) => Console.Error.WriteLine(line);
}
