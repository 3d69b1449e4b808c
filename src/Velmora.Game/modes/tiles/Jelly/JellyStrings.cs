using Velmora.Game.Core.Texts;

namespace Velmora.Game.Modes.Tiles.Jelly;

public static class JellyStrings
{
    /// <summary>The level label; {0} is the level's position in the list.</summary>
    public static readonly UiText LevelNumber = new("مرحله شماره {0} ", "Level {0} ");
    public static readonly UiText NoLevels = new("مرحله‌ای برای بازی پیدا نشد", "No levels to play");
}
