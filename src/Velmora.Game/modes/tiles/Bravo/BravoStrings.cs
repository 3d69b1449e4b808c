namespace Velmora.Game.Modes.Tiles.Bravo;

/// <summary>Words of the banners: praise grows with each word found; warnings tell a word was already used.</summary>
public static class BravoStrings
{
    public const string Good = "آفرین!";
    public const string Great = "عالیه!";
    public const string Superb = "محشره!";
    public const string Wonderful = "فوق‌العاده!";
    public const string Matchless = "بی‌نظیر!";
    public const string Repeated = "تکراری!";
}
