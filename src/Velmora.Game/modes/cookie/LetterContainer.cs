using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The ring of letter pieces. The ring picture's width sets its radius; pieces are shuffled on every placing and
/// fly out from the centre to equal angles, the first at the top and the rest clockwise.
/// </summary>
public sealed class LetterContainer(CookieArt art, Random rng) : InstanceComponent<LetterContainer>
{
    public const string PieceName = "Cookie";
    public const float PlaceSeconds = 0.3f;

    public readonly List<CookieLetter> allCookies = [];
    public Vector2 initialCookieScale = Vector2.One;
    public Vector2 largeCookieScale = new(1.2f);
    public Vector2 hugeCookieScale = new(1.4f);
    /// <summary>The ring's own picture; its width is the ring's diameter scale.</summary>
    public SpriteRenderer sprite = null!;

    public float Radius => sprite.Size.X / 3.1f;

    /// <summary>The letters in ring order (for typing).</summary>
    public List<char> RingLetters { get; } = [];

    public void PlaceLetters(CookieLevel level)
    {
        allCookies.Clear();
        RingLetters.Clear();
        foreach (var child in Node.Children)
            if (child.Name == PieceName) child.Destroy();

        var letters = level.Letters ?? [];
        int n = letters.Count;
        if (n == 0) return;
        float radius = Radius;
        LetterShuffle.Shuffle(letters, rng);
        // pieces shrink when many share the ring, so neighbours never overlap
        float chord = n > 1 ? 2f * radius * MathF.Sin(MathF.PI / n) : radius;
        float diameter = MathF.Min(radius * 0.85f, chord * 0.9f);
        for (int i = 0; i < n; i++)
        {
            var piece = CreatePiece(letters[i], i, diameter);
            piece.Node.TweenLocalPosition(CookieGeometry.RingPosition(i, n, radius), PlaceSeconds).SetEase(Ease.OutBack);
            allCookies.Add(piece);
            RingLetters.Add(letters[i]);
            initialCookieScale = piece.Node.Scale;
        }
        largeCookieScale = 1.2f * initialCookieScale;
        hugeCookieScale = 1.4f * initialCookieScale;
    }

    /// <summary>Every piece to the centre in <see cref="PlaceSeconds"/>, then <paramref name="arrived"/>.</summary>
    public void GatherToCentre(Action arrived)
    {
        if (allCookies.Count == 0)
        {
            arrived();
            return;
        }
        for (int i = 0; i < allCookies.Count; i++)
        {
            var tween = allCookies[i].Node.TweenLocalPosition(Vector2.Zero, PlaceSeconds).SetEase(Ease.InCirc);
            if (i == 0) tween.OnComplete(arrived);
        }
    }

    private CookieLetter CreatePiece(char letter, int index, float diameter)
    {
        var node = new Node(PieceName) { Tag = CookieLetter.Tag };
        Node.AddChild(node);
        // children draw in order: shadow, body, rim, shine, letter
        Picture(node, "Shadow", art.Shadow, new Vector2(0f, -diameter * 0.08f), diameter * 1.1f);
        var body = Picture(node, "Body", art.Piece(CookieArt.PieceLook.Normal), Vector2.Zero, diameter);
        var rim = Picture(node, "Rim", art.PieceRim(CookieArt.PieceLook.Normal), Vector2.Zero, diameter);
        Picture(node, "Shine", art.Glow(Rgba.White.WithAlpha(0.55f)), new Vector2(-diameter * 0.18f, diameter * 0.2f), diameter * 0.5f);
        var textNode = new Node("Letter") { Position = new Vector2(0f, diameter * Rules.LetterCentring.Raise(letter.ToString())) };
        node.AddChild(textNode);
        var text = textNode.AddComponent(new TextNode("", diameter * 0.58f)
        {
            Weight = FontWeight.Bold, RightToLeft = true,
            // a larger text size may fill the piece, never spill over it
            Room = new Vector2(diameter * 0.75f),
        });
        var collider = node.AddComponent(new CircleCollider(diameter / 2f));
        var piece = node.AddComponent(new CookieLetter(art)
        {
            LetterText = text,
            body = body,
            rim = rim,
            collider = collider,
            Index = index,
            // over the rim's upper corner, clear of the letter
            cue = Picture(node, "Cue", art.Cache.Cue(96, CueShape.Tick), new Vector2(diameter * 0.34f, diameter * 0.34f), diameter * 0.36f),
        });
        piece.Letter = letter;
        piece.SetLook(CookieArt.PieceLook.Normal);
        return piece;
    }

    private static SpriteRenderer Picture(Node parent, string name, ITexture texture, Vector2 position, float size)
    {
        var node = new Node(name) { Position = position };
        parent.AddChild(node);
        return node.AddComponent(new SpriteRenderer(texture, new Vector2(size)));
    }
}
