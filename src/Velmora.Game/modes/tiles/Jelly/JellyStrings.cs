namespace Velmora.Game.Modes.Tiles.Jelly;

public static class JellyStrings
{
    /// <summary>The level label; {0} is the level's position in the list.</summary>
    public const string LevelNumber = "مرحله شماره {0} ";
    public const string NoLevels = "مرحله‌ای برای بازی پیدا نشد";
}
