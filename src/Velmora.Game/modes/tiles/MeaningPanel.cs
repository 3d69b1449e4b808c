/*
 * Pops the panel open and writes the hints into its boxes in order; hints beyond the last box are
 * not shown.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The panel of the meaning hint: the clue of every answer, in answer order.</summary>
public sealed class MeaningPanel : Component
{
    public readonly List<TextNode> meaningBoxes = [];

    public void Fill(IReadOnlyList<string> hints)
    {
        Node.Active = true;
        Node.Scale = new System.Numerics.Vector2(0.85f);
        Node.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        // Hiding every box's parent first keeps clues of a longer earlier list from staying
        // visible.
        foreach (var box in meaningBoxes) box.Node.Parent!.Active = false;
        for (int i = 0; i < hints.Count && i < meaningBoxes.Count; i++)
        {
            meaningBoxes[i].Node.Parent!.Active = true;
            meaningBoxes[i].Text = hints[i];
        }
    }

    public void Close() => Node.Active = false;
}
