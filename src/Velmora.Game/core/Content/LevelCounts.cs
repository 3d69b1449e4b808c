namespace Velmora.Game.Core.Content;

/// <summary>
/// Level counts for the level-select screen. The Persian counts are written by the loaders whenever a Persian file
/// is read (an English load never overwrites them); the English sets always list 20 levels.
/// </summary>
public sealed class LevelCounts
{
    public const int EnglishSetSize = 20;

    public int donut1FaLevelcount;
    public int donut2FaLevelcount;
    public int bonzaFaLevelcount;
    public int cookieFaLevelcount;
    public int jellyFaLevelcount;

    public int donut1EnLevelcount = EnglishSetSize;
    public int donut2EnLevelcount = EnglishSetSize;
    public int bonzaEnLevelcount = EnglishSetSize;
    public int cookieEnLevelcount = EnglishSetSize;
    public int jellyEnLevelcount = EnglishSetSize;
}
