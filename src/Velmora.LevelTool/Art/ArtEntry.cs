namespace Velmora.LevelTool.Art;

/// <summary>One shipped picture: the game's name for it, the Fluent Emoji flat SVG it is drawn from and the emoji itself.</summary>
public sealed record ArtEntry(string Name, ArtKind Kind, string Svg, string Emoji)
{
    /// <summary>Side of the square PNG in pixels: big enough for a story speaker at full height, small for buttons.</summary>
    public int Size => Kind switch
    {
        ArtKind.Sticker or ArtKind.Hair => 192,
        ArtKind.Icon => 128,
        _ => 256,
    };
}
