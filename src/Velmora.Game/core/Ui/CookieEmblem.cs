/*
 * Builds the emblem as one parent node with pictures stacked from the halo at the back to the
 * chips in front. Every offset and size is a multiple of the requested diameter, so the whole
 * cookie scales together.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Core.Ui;

/// <summary>The game's emblem: a round honey cookie with chocolate chips and a bite of light on its rim.</summary>
public static class CookieEmblem
{
    // chip positions on a unit cookie, as fractions of the radius
    private static readonly Vector2[] Chips =
    [
        new(-0.42f, -0.35f), new(0.30f, -0.48f), new(0.05f, -0.02f), new(-0.50f, 0.22f),
        new(0.48f, 0.12f), new(-0.10f, 0.50f), new(0.30f, 0.45f),
    ];

    public static Node Build(UiKit ui, Node parent, Vector2 position, float diameter)
    {
        var emblem = UiKit.Child(parent, "Emblem", position);
        // Texture sizes are fixed while the node size varies, so emblems of different diameters
        // reuse the same cached pictures.
        ui.Picture(emblem, "Halo", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.6f)), Vector2.Zero, new Vector2(diameter * 1.7f));
        ui.Picture(emblem, "Shadow", ui.Art.Disc(256, Palette.Shadow, 8f), new Vector2(0f, diameter * 0.05f), new Vector2(diameter * 1.02f));
        ui.Picture(emblem, "Dough", ui.Art.Disc(256, Palette.HoneyDeep), Vector2.Zero, new Vector2(diameter));
        ui.Picture(emblem, "Top", ui.Art.Disc(256, Palette.Honey), new Vector2(0f, -diameter * 0.03f), new Vector2(diameter * 0.9f));
        ui.Picture(emblem, "Shine", ui.Art.Glow(256, Palette.Cream.WithAlpha(0.7f)), new Vector2(-diameter * 0.2f, -diameter * 0.25f), new Vector2(diameter * 0.45f));
        // Half of the top disc's 0.9 width, so chip fractions are measured on that disc. At
        // diameter 200 the radius is 90, and the chip (0.30, -0.48) lands at (27, -43.2), above
        // centre.
        float radius = diameter * 0.45f;
        for (int i = 0; i < Chips.Length; i++)
        {
            // Even indexes get the larger chip: 26 against 20 at diameter 200.
            float size = diameter * (i % 2 == 0 ? 0.13f : 0.1f);
            ui.Picture(emblem, "Chip", ui.Art.Disc(128, Palette.CocoaDeep), Chips[i] * radius, new Vector2(size));
        }
        return emblem;
    }
}
