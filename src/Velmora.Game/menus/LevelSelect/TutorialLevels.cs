namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// 1-based level numbers that carry a tutorial step; they never get a story episode, a story symbol or a wheel.
/// </summary>
public static class TutorialLevels
{
    public static readonly IReadOnlyList<int> Numbers = [1, 2, 3, 21, 41, 37, 43, 45, 6, 10];
}
