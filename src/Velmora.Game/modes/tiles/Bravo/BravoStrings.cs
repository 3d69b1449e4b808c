using Velmora.Game.Core.Texts;

namespace Velmora.Game.Modes.Tiles.Bravo;

/// <summary>Words of the banners: praise grows with each word found; warnings tell a word was already used.</summary>
public static class BravoStrings
{
    public static readonly UiText Good = new("آفرین!", "Nice!");
    public static readonly UiText Great = new("عالیه!", "Great!");
    public static readonly UiText Superb = new("محشره!", "Superb!");
    public static readonly UiText Wonderful = new("فوق‌العاده!", "Amazing!");
    public static readonly UiText Matchless = new("بی‌نظیر!", "Perfect!");
    public static readonly UiText Repeated = new("تکراری!", "Repeat!");
}
