namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Writes each line to the standard output, where the desktop host's log goes.</summary>
public sealed class ConsoleInfoLog : IInfoLog
{
    public void Info(string line) => Console.Out.WriteLine(line);
}
