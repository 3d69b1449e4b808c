/*
 * Builds small pictures out of generated discs, rings, stars and panels. Each method hangs a new
 * node on the given parent, adds the shapes to it from back to front and returns it, keeping no
 * state between calls. Offsets and lengths are fractions of size, so a picture scales as a whole,
 * and where yUp is offered a flip factor of 1 or -1 turns the vertical offsets.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// The menu's little pictures, drawn from code: coin, velmora drop, padlock, podium, gift, note.
/// Offsets are given y down; <paramref name="yUp"/> flips them for the world tabs.
/// </summary>
public static class MenuArt
{
    public static Node Coin(UiKit ui, Node parent, Vector2 position, float size)
    {
        var coin = UiKit.Child(parent, "Coin", position);
        // Rim and face share a centre, and the difference in width leaves the visible edge: at
        // size 100 the face is 78 wide, so 11 of rim shows on each side.
        ui.Picture(coin, "Rim", ui.Art.Disc(128, Palette.HoneyDeep), Vector2.Zero, new Vector2(size));
        ui.Picture(coin, "Face", ui.Art.Disc(128, Palette.Honey), Vector2.Zero, new Vector2(size * 0.78f));
        ui.Picture(coin, "Mark", ui.Art.Star(64, Palette.HoneyDeep), Vector2.Zero, new Vector2(size * 0.42f));
        // Negative x and y mean upper left, since y counts down here; the coin has no yUp to turn
        // this round.
        ui.Picture(coin, "Shine", ui.Art.Glow(64, Palette.Cream.WithAlpha(0.8f)), new Vector2(-size * 0.18f, -size * 0.18f), new Vector2(size * 0.35f));
        return coin;
    }

    public static Node Velmora(UiKit ui, Node parent, Vector2 position, float size)
    {
        var drop = UiKit.Child(parent, "Velmora", position);
        // The halo is wider than size: at size 100 it is 140 across and reaches 20 past the
        // nominal edge on each side.
        ui.Picture(drop, "Halo", ui.Art.Glow(128, Palette.Rose.WithAlpha(0.6f)), Vector2.Zero, new Vector2(size * 1.4f));
        ui.Picture(drop, "Body", ui.Art.Disc(128, Palette.RoseDeep), Vector2.Zero, new Vector2(size * 0.9f));
        ui.Picture(drop, "Top", ui.Art.Disc(128, Palette.Rose), new Vector2(0f, -size * 0.04f), new Vector2(size * 0.74f));
        ui.Picture(drop, "Shine", ui.Art.Disc(64, Palette.Cream.WithAlpha(0.85f)), new Vector2(-size * 0.16f, -size * 0.16f), new Vector2(size * 0.2f));
        return drop;
    }

    public static Node Padlock(UiKit ui, Node parent, Vector2 position, float size, bool yUp = false)
    {
        // At size 100 the shackle sits at y -28 when y points down and at 28 when it points up,
        // which is above the centre both times.
        float flip = yUp ? -1f : 1f;
        var padlock = UiKit.Child(parent, "Padlock", position);
        // Added before the body, which then covers the bottom of the ring and leaves an arch.
        ui.Picture(padlock, "Shackle", ui.Art.Ring(128, 22f, Palette.CreamDim), new Vector2(0f, -size * 0.28f * flip), new Vector2(size * 0.7f));
        ui.Panel(padlock, "Body", new Vector2(0f, size * 0.16f * flip), new Vector2(size * 0.9f, size * 0.68f), Palette.Honey, Palette.HoneyDeep,
            size * 0.16f);
        ui.Picture(padlock, "Keyhole", ui.Art.Disc(64, Palette.CocoaDeep), new Vector2(0f, size * 0.12f * flip), new Vector2(size * 0.18f));
        // Reaches up into the keyhole disc, so the two dark shapes read as one hole.
        ui.Picture(padlock, "Slot", ui.Art.Panel(new(8, 24, 4f, Palette.CocoaDeep)), new Vector2(0f, size * 0.24f * flip),
            new Vector2(size * 0.07f, size * 0.18f));
        return padlock;
    }

    public static Node Podium(UiKit ui, Node parent, Vector2 position, float size, bool yUp = false)
    {
        float flip = yUp ? -1f : 1f;
        var podium = UiKit.Child(parent, "Podium", position);
        float step = size / 3f;
        (float x, float height)[] blocks = [(-step, 0.45f), (0f, 0.75f), (step, 0.3f)];
        // Matched to blocks by index, so a further block needs a further colour pair.
        var colours = new[] { (Palette.Sky, Palette.SkyDeep), (Palette.Honey, Palette.HoneyDeep), (Palette.Rose, Palette.RoseDeep) };
        for (int i = 0; i < blocks.Length; i++)
        {
            float h = size * blocks[i].height;
            // Centres each block so that all of them stand on the line at half of size. At size 90
            // the middle block is 67.5 high with its centre at 11.25, which puts its foot at 45.
            ui.Panel(podium, "Block", new Vector2(blocks[i].x, (size * 0.5f - h / 2f) * flip), new Vector2(step * 0.92f, h),
                colours[i].Item1, colours[i].Item2, step * 0.18f);
        }
        // The 0.75 repeats the middle block's height and must change with it. At size 90 that
        // block's top is at -22.5 and the star's centre 13.5 above it, at -36.
        ui.Picture(podium, "Star", ui.Art.Star(128, Palette.Cream), new Vector2(0f, (size * 0.5f - size * 0.75f - step * 0.45f) * flip),
            new Vector2(step * 0.7f));
        return podium;
    }

    public static Node Gift(UiKit ui, Node parent, Vector2 position, float size, bool yUp = false)
    {
        float flip = yUp ? -1f : 1f;
        var gift = UiKit.Child(parent, "Gift", position);
        // The bow comes first so that the lid hides its lower edge.
        ui.Picture(gift, "BowLeft", ui.Art.Disc(128, Palette.RoseDeep), new Vector2(-size * 0.16f, -size * 0.42f * flip), new Vector2(size * 0.3f));
        ui.Picture(gift, "BowRight", ui.Art.Disc(128, Palette.RoseDeep), new Vector2(size * 0.16f, -size * 0.42f * flip), new Vector2(size * 0.3f));
        ui.Panel(gift, "Box", new Vector2(0f, size * 0.12f * flip), new Vector2(size * 0.8f, size * 0.62f), Palette.Mint, Palette.MintDeep, size * 0.1f);
        ui.Panel(gift, "Lid", new Vector2(0f, -size * 0.24f * flip), new Vector2(size * 0.94f, size * 0.2f), Palette.Mint, Palette.MintDeep, size * 0.08f);
        // Drawn over box and lid and slightly longer than both together: at size 100 it runs from
        // -38 to 46, while they run from -34 to 43.
        ui.Picture(gift, "Ribbon", ui.Art.Panel(new(16, 64, 4f, Palette.Rose)), new Vector2(0f, size * 0.04f * flip),
            new Vector2(size * 0.16f, size * 0.84f));
        return gift;
    }

    /// <summary>Two beamed music notes, drawn y down.</summary>
    public static Node Notes(UiKit ui, Node parent, Vector2 position, float size, Rgba colour, bool yUp = true)
    {
        // Here yUp is true by default, unlike in the other pictures, so a caller on a y-down
        // parent has to pass false.
        float flip = yUp ? -1f : 1f;
        var notes = UiKit.Child(parent, "Notes", position);
        var stem = ui.Art.Panel(new(12, 64, 5f, colour));
        // These are the stems' x positions; each head sits 0.13 of size to the left of its stem.
        foreach (float x in new[] { -0.22f, 0.26f })
        {
            ui.Picture(notes, "Head", ui.Art.Disc(64, colour), new Vector2((x - 0.13f) * size, 0.3f * size * flip), new Vector2(size * 0.3f, size * 0.26f));
            ui.Picture(notes, "Stem", stem, new Vector2(x * size, -0.02f * size * flip), new Vector2(size * 0.09f, size * 0.66f));
        }
        // The 0.02 is the midpoint of the stems at -0.22 and 0.26, so moving a stem means moving
        // the beam.
        var beam = ui.Picture(notes, "Beam", ui.Art.Panel(new(64, 16, 5f, colour)), new Vector2(0.02f * size, -0.33f * size * flip),
            new Vector2(size * 0.56f, size * 0.15f));
        // Turning the y axis over also reverses the sense of rotation, so the angle changes sign
        // to keep the same slant on screen.
        beam.Rotation = 8f * flip;
        return notes;
    }
}
