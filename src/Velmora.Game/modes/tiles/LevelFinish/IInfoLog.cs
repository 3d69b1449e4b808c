namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Plain diagnostic lines at information level (the wheel writes its draws here).</summary>
public interface IInfoLog
{
    void Info(string line);
}
