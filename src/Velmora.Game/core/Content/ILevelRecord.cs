namespace Velmora.Game.Core.Content;

/// <summary>What every level record has, so rules about unreadable levels serve all modes.</summary>
public interface ILevelRecord
{
    string? LevelId { get; }
    int LevelNumber { get; }

    /// <summary>
    /// True for the stand-in of a level whose text could not be read: it holds only the number and id, so the
    /// scene can pass it over and the levels after it keep their places.
    /// </summary>
    bool IsUnreadable { get; }
}
