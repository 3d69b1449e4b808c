using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The ring of letter pieces with its plate, rim and swipe line: the same on the letter-swipe and duel screens.</summary>
public static class SwipeRing
{
    /// <param name="haloAlpha">A soft honey glow behind the ring, or none when null.</param>
    public static Node Build(Node world, Vector2 centre, float diameter, CookieArt art, Random random, float plateAlpha,
        float? haloAlpha, out LetterContainer letters)
    {
        var ring = new Node("LetterContainer") { Position = centre };
        world.AddChild(ring);
        if (haloAlpha is { } glow)
        {
            var halo = new Node("Halo");
            ring.AddChild(halo);
            halo.AddComponent(new SpriteRenderer(art.Glow(Palette.Honey.WithAlpha(glow)), new Vector2(diameter * 1.35f)));
        }
        var plate = ring.AddComponent(new SpriteRenderer(art.Disc(Palette.Cream.WithAlpha(plateAlpha)), new Vector2(diameter)));
        var rim = new Node("Rim");
        ring.AddChild(rim);
        rim.AddComponent(new SpriteRenderer(art.Ring(Palette.Cream.WithAlpha(0.35f), 6f), new Vector2(diameter)));

        // the line's node cancels the ring's offset, so its points are world points, and it draws under the pieces
        var line = new Node("SwipeLine") { Position = -centre };
        ring.AddChild(line);
        line.AddComponent(new LineRenderer { Color = Palette.Cream.WithAlpha(0.9f), Radius = LineRendererCookie.LineRadius });
        line.AddComponent(new FLRManager());

        letters = ring.AddComponent(new LetterContainer(art, random) { sprite = plate });
        return ring;
    }
}
