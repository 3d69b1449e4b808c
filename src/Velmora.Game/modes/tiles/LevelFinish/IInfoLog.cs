namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Plain diagnostic lines at information level (the wheel writes its draws here).</summary>
public interface IInfoLog
{
    void Info(string line);
}

/// <summary>Writes each line to the standard output, where the desktop host's log goes.</summary>
public sealed class ConsoleInfoLog : IInfoLog
{
    public void Info(string line) => Console.Out.WriteLine(line);
}
