namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// Which extras a first completion of the one-based level <see cref="Number"/> brings: every fourth level that is
/// not an eighth spins the wheel, every twentieth ends a season, and the fortieths open the bonus chest.
/// </summary>
public readonly record struct FinishSchedule(int Number)
{
    public const int SeasonLength = 20;

    /// <summary>The wheel's own rule, before the tutorial levels are left out.</summary>
    public bool IsWheelNumber => Number % 4 == 0 && Number % 8 != 0;

    public bool ShowsWheel(IReadOnlyCollection<int> tutorialLevelNumbers) => IsWheelNumber && !tutorialLevelNumbers.Contains(Number);

    public bool EndsSeason => Number % SeasonLength == 0;

    /// <summary>The mascot plays at opening, except on levels that only get the chest (multiples of 40).</summary>
    public bool ShowsCharacterAtOpening => !EndsSeason || IsWheelNumber;

    /// <summary>After a wheel prize the chest follows on season ends (20, 60, 100 …), otherwise the mascot.</summary>
    public bool ShowsChestAfterWheel => EndsSeason;

    /// <summary>The video can triple the coins only off season ends, and only on the player's frontier level.</summary>
    public bool OffersVideo(bool isFrontier) => !EndsSeason && isFrontier;
}
