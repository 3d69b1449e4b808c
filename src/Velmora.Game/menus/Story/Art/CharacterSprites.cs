using System.Collections;
using Velmora.Engine.Rendering;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Story.Art;

/// <summary>
/// One character's pictures indexed by pose. Each is painted the first time it is drawn (a guide built hidden, as
/// every scene's tutorial is once it is over, costs nothing) and then kept; a character without a look (the
/// narrator) has empty slots.
/// </summary>
public sealed class CharacterSprites(CharacterLook? look) : IReadOnlyList<ITexture?>
{
    private static readonly int PoseCount = Enum.GetValues<Pos>().Length;

    private readonly ITexture?[] _painted = new ITexture?[PoseCount];

    public int Count => PoseCount;

    public ITexture? this[int index]
    {
        get
        {
            if (look is null || (uint)index >= (uint)PoseCount) return null;
            return _painted[index] ??= PixelImage.PaintedWhenNeeded(() => CharacterPainter.Paint(look, (Pos)index));
        }
    }

    public IEnumerator<ITexture?> GetEnumerator()
    {
        for (int i = 0; i < PoseCount; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
