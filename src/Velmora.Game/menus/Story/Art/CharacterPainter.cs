/*
 * Paints one character picture per call: Paint opens a canvas, has the helpers lay shapes on it
 * and returns the image. No picture state is kept between calls; the canvas, head centre and head
 * radius r are handed down. Later shapes cover earlier ones, so the order of calls is the depth
 * order. Positions are pixels with y growing downwards, and angles run in degrees from the right
 * through the bottom, so an arc from 200 to 340 is an arch and one from 30 to 150 a smile. Lengths
 * multiplied by r follow the head's scale; bare numbers stay fixed.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Story.Art;

/// <summary>
/// Paints a story character from the shoulders up: round face, hair and headwear from their look, and an
/// expression for each pose, readable at a glance (happy, sad, angry, surprised, …).
/// </summary>
public static class CharacterPainter
{
    /// <summary>
    /// The bare coordinates below assume this size, such as x = 160 for the middle, so changing it
    /// means moving the shapes too.
    /// </summary>
    public const int Width = 320, Height = 400;

    // read at each painting: the outline follows the palette chosen since the last story
    private static Rgba Ink => Palette.CocoaDeep;
    /// <summary>
    /// Base strength of the blush; Cheeks multiplies this alpha for each pose.
    /// </summary>
    private static readonly Rgba Blush = Rgba.FromHex("#FF7A8A").WithAlpha(0.55f);
    private static readonly Rgba Tear = Rgba.FromHex("#7FD3FF");
    private static readonly Rgba Mouth = Rgba.FromHex("#8E2A3A");
    private static readonly Rgba Tongue = Rgba.FromHex("#FF8A9A");
    private static readonly Rgba EyeWhite = Rgba.FromHex("#FFFDF8");

    /// <summary>
    /// Ink and the other palette colours are read while painting, so a finished image keeps the
    /// colours of that moment. CharacterSprites calls this once a pose is needed and keeps the
    /// picture.
    /// </summary>
    public static PixelImage Paint(CharacterLook look, Pos pose)
    {
        var c = new SdfCanvas(Width, Height);
        // The head grows around a fixed centre. At scale 1 the chin is at 178 + 96 = 274, covering
        // the top of the neck, which starts at 252; below a scale of about 0.77 the chin would no
        // longer reach it.
        float r = 96f * look.HeadScale;
        var head = new Vector2(160f, 178f);

        // Goes first because it holds what hangs behind the head and shoulders; any later and it
        // would cover the face.
        BackLayer(c, look, head, r);
        Body(c, look);
        // The neck comes after the shirt, to stand in the collar, and before the head, which hides
        // its upper end.
        c.RoundBox(new Vector2(160f, 282f), new Vector2(26f, 30f), 12f, Shade(look.Skin, 0.9f));
        // The ears are painted before the head, which covers their inner part and leaves only the
        // outer rims showing.
        c.Circle(head + new Vector2(-r * 0.98f, 10f), r * 0.2f, Shade(look.Skin, 0.95f));
        c.Circle(head + new Vector2(r * 0.98f, 10f), r * 0.2f, Shade(look.Skin, 0.95f));
        c.Circle(head, r, look.Skin);
        FrontHair(c, look, head, r);
        FrontHeadwear(c, look, head, r);
        // The beard spans from 0.17r to 1.07r below the head's centre, so it has to precede the
        // nose at 0.2r and the mouth at 0.5r or it would paint over both.
        if (look.Beard) c.Ellipse(head + new Vector2(0f, r * 0.62f), new Vector2(r * 0.72f, r * 0.45f), look.Hair);
        c.Ellipse(head + new Vector2(0f, r * 0.2f), new Vector2(9f, 7f), Shade(look.Skin, 0.85f));
        Face(c, pose, head, r);
        // Follows the face so that it lies over the cheeks and the upper edge of an open mouth.
        if (look.Moustache)
        {
            c.Ellipse(head + new Vector2(-16f, r * 0.33f), new Vector2(18f, 8f), look.Hair);
            c.Ellipse(head + new Vector2(16f, r * 0.33f), new Vector2(18f, 8f), look.Hair);
        }
        // The rings sit on the same ±36, 4 offsets as the eyes in Face, so move both together.
        // With radius 22 their inner edges are at ±14, exactly where the bridge starts and ends.
        if (look.Glasses)
        {
            c.Arc(head + new Vector2(-36f, 4f), 22f, 0f, 360f, 5f, Ink);
            c.Arc(head + new Vector2(36f, 4f), 22f, 0f, 360f, 5f, Ink);
            c.Line(head + new Vector2(-14f, 2f), head + new Vector2(14f, 2f), 5f, Ink);
        }
        return c.ToImage();
    }

    /// <summary>
    /// Cloth is laid down first and hair second, so where both are painted the hair lies over the
    /// cloth. The parts in front of the head follow in FrontHair and FrontHeadwear.
    /// </summary>
    private static void BackLayer(SdfCanvas c, CharacterLook look, Vector2 head, float r)
    {
        switch (look.Headwear)
        {
            case Headwear.Chador:
                c.Ellipse(head + new Vector2(0f, 60f), new Vector2(r * 1.32f, r * 1.7f), look.HeadwearColor);
                break;
            case Headwear.Scarf:
                c.Circle(head + new Vector2(0f, -4f), r * 1.17f, look.HeadwearColor);
                c.Polygon([head + new Vector2(-r * 1.1f, 20f), head + new Vector2(r * 1.1f, 20f), new Vector2(250f, 330f), new Vector2(70f, 330f)],
                    look.HeadwearColor);
                break;
        }
        switch (look.HairStyle)
        {
            // When this guard fails no other case matches, so long hair under a scarf adds nothing
            // behind the head; the Bob guard works the same way for a chador.
            case HairStyle.Long when look.Headwear != Headwear.Scarf:
                c.RoundBox(head + new Vector2(0f, 40f), new Vector2(r * 1.08f, r * 1.15f), r * 0.8f, look.Hair);
                break;
            case HairStyle.Bob when look.Headwear != Headwear.Chador:
                c.RoundBox(head + new Vector2(0f, 10f), new Vector2(r * 1.12f, r * 0.95f), r * 0.75f, look.Hair);
                break;
            case HairStyle.Ponytail:
                c.Ellipse(head + new Vector2(r * 1.02f, -r * 0.1f), new Vector2(r * 0.32f, r * 0.62f), look.Hair);
                break;
            case HairStyle.Curly:
                // Nine curls, 27.5 degrees apart, run from 160 to 380 degrees: from just below the
                // left ear over the crown to just below the right one, leaving the chin free.
                for (int i = 0; i < 9; i++)
                    c.Circle(SdfCanvas.Point(head, r * 0.98f, 160f + i * 27.5f), r * 0.3f, look.Hair);
                break;
        }
    }

    private static void Body(SdfCanvas c, CharacterLook look)
    {
        // The half sizes put the box between y = 292 and 468, so the picture's lower edge at 400
        // cuts it off flat. The body ignores HeadScale.
        c.RoundBox(new Vector2(160f, 380f), new Vector2(138f, 88f), 70f, look.Shirt);
        // The smaller skin triangle goes on top of this darker one, leaving a strip of it visible
        // as the collar.
        c.Polygon([new(132f, 300f), new(188f, 300f), new(160f, 344f)], Shade(look.Shirt, 0.78f));
        c.Polygon([new(140f, 300f), new(180f, 300f), new(160f, 332f)], Shade(look.Skin, 0.9f));
    }

    private static void FrontHair(SdfCanvas c, CharacterLook look, Vector2 head, float r)
    {
        // Under a scarf or chador only a strip at the hairline shows, whatever the hair style;
        // FrontHeadwear then lays the cloth's edge around it.
        if (look.Headwear is Headwear.Scarf or Headwear.Chador)
        {
            c.Ellipse(head + new Vector2(0f, -r * 0.72f), new Vector2(r * 0.62f, r * 0.28f), look.Hair);
            return;
        }
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                // A bald head still uses the hair colour, for a patch at each temple; the pale
                // ellipse is a shine on the scalp.
                c.Ellipse(head + new Vector2(-r * 0.86f, -r * 0.12f), new Vector2(r * 0.2f, r * 0.3f), look.Hair);
                c.Ellipse(head + new Vector2(r * 0.86f, -r * 0.12f), new Vector2(r * 0.2f, r * 0.3f), look.Hair);
                c.Ellipse(head + new Vector2(-r * 0.3f, -r * 0.7f), new Vector2(r * 0.25f, r * 0.12f), Rgba.White.WithAlpha(0.35f));
                break;
            case HairStyle.Buzz:
                c.Ellipse(head + new Vector2(0f, -r * 0.66f), new Vector2(r * 0.9f, r * 0.38f), look.Hair.WithAlpha(0.92f));
                break;
            case HairStyle.Spiky:
                var spikes = new List<Vector2> { head + new Vector2(-r * 1.0f, -r * 0.2f) };
                // x runs from -r to r in steps of r/3. Even steps are valleys at 0.55r and odd
                // ones tips at 1.35r, giving three spikes at -0.67r, 0 and 0.67r. The points must
                // stay in left-to-right order for the outline not to cross itself.
                for (int i = 0; i <= 6; i++)
                {
                    float x = -r + i * r / 3f;
                    spikes.Add(head + new Vector2(x, -r * (i % 2 == 0 ? 0.55f : 1.35f)));
                }
                spikes.Add(head + new Vector2(r * 1.0f, -r * 0.2f));
                c.Polygon(spikes, look.Hair);
                break;
            case HairStyle.Curly:
                // Neighbours are 0.3r apart with a radius of 0.26r, so they overlap into an
                // unbroken fringe.
                for (int i = 0; i < 5; i++) c.Circle(head + new Vector2(-r * 0.6f + i * r * 0.3f, -r * 0.72f), r * 0.26f, look.Hair);
                break;
            // Short, Long, Ponytail and Bob share this fringe and side lock; what tells the last
            // three apart was painted in BackLayer.
            default:
                c.Ellipse(head + new Vector2(0f, -r * 0.62f), new Vector2(r * 0.98f, r * 0.45f), look.Hair);
                c.Ellipse(head + new Vector2(r * 0.32f, -r * 0.42f), new Vector2(r * 0.5f, r * 0.22f), look.Hair);
                break;
        }
    }

    /// <summary>
    /// Runs after FrontHair, so a cap or band covers the hair beneath it. Headwear.None matches no
    /// case and paints nothing.
    /// </summary>
    private static void FrontHeadwear(SdfCanvas c, CharacterLook look, Vector2 head, float r)
    {
        switch (look.Headwear)
        {
            case Headwear.Cap:
                c.Ellipse(head + new Vector2(0f, -r * 0.66f), new Vector2(r * 0.98f, r * 0.48f), look.HeadwearColor);
                // The brim is centred 0.5r to the right and reaches 1.25r, past the side of the
                // head, so the cap looks turned.
                c.Ellipse(head + new Vector2(r * 0.5f, -r * 0.38f), new Vector2(r * 0.75f, r * 0.14f), Shade(look.HeadwearColor, 0.8f));
                c.Circle(head + new Vector2(0f, -r * 1.1f), 9f, Shade(look.HeadwearColor, 0.8f));
                break;
            case Headwear.Araghchin:
                c.RoundBox(head + new Vector2(0f, -r * 0.82f), new Vector2(r * 0.7f, r * 0.26f), r * 0.22f, look.HeadwearColor);
                for (int i = -2; i <= 2; i++)
                    c.Circle(head + new Vector2(i * r * 0.25f, -r * 0.82f), 5f, Palette.HoneyDeep);
                break;
            case Headwear.Headband:
                // At 0.84r the band stays inside the head's outline; the knot below uses the same
                // radius to sit on it.
                c.Arc(head, r * 0.84f, 200f, 340f, 14f, look.HeadwearColor);
                c.Circle(SdfCanvas.Point(head, r * 0.84f, 320f), 14f, look.HeadwearColor);
                break;
            case Headwear.Scarf or Headwear.Chador:
                c.Arc(head + new Vector2(0f, 8f), r * 1.02f, 190f, 350f, 22f, look.HeadwearColor);
                break;
        }
    }

    /// <summary>
    /// Each case paints a complete expression from three anchors: two eyes at fixed offsets and a
    /// mouth that moves with r. A pose without its own case gets the calm smile at the end.
    /// </summary>
    private static void Face(SdfCanvas c, Pos pose, Vector2 head, float r)
    {
        var left = head + new Vector2(-36f, 4f);
        var right = head + new Vector2(36f, 4f);
        var mouth = head + new Vector2(0f, r * 0.5f);
        switch (pose)
        {
            case Pos.Happy:
                Brows(c, left, right, -30f, 0f);
                c.Arc(left, 13f, 200f, 340f, 7f, Ink);
                c.Arc(right, 13f, 200f, 340f, 7f, Ink);
                Cheeks(c, head, r, 1f);
                OpenSmile(c, mouth, 30f);
                break;
            case Pos.Sad:
                // The inner ends are 10 pixels higher than the outer ones, which reads as sorrow;
                // Angry slopes its brows the other way.
                c.Line(left + new Vector2(-16f, -22f), left + new Vector2(14f, -32f), 6f, Ink);
                c.Line(right + new Vector2(16f, -22f), right + new Vector2(-14f, -32f), 6f, Ink);
                Eyes(c, left, right, new Vector2(0f, 3f), 1f);
                // The arc's centre lies below the mouth and only its upper part is drawn, so the
                // corners turn down. The smiles put the centre above and draw the lower part.
                c.Arc(mouth + new Vector2(0f, 22f), 24f, 215f, 325f, 7f, Ink);
                c.Ellipse(left + new Vector2(-4f, 28f), new Vector2(6f, 10f), Tear);
                break;
            case Pos.Thoughtful:
                c.Line(left + new Vector2(-14f, -28f), left + new Vector2(14f, -26f), 6f, Ink);
                c.Arc(right + new Vector2(0f, -20f), 16f, 200f, 340f, 6f, Ink);
                Eyes(c, left, right, new Vector2(6f, -5f), 1f);
                c.Line(mouth + new Vector2(-4f, 4f), mouth + new Vector2(20f, 0f), 6f, Ink);
                c.Circle(head + new Vector2(r * 0.95f, -r * 0.95f), 8f, Rgba.White.WithAlpha(0.9f));
                c.Circle(head + new Vector2(r * 1.15f, -r * 1.25f), 12f, Rgba.White.WithAlpha(0.9f));
                // At r = 96 this largest bubble ends about 5 pixels below the picture's top edge
                // (178 - 155.5 - 17), so a head scale above roughly 1.03 cuts it off.
                c.Circle(head + new Vector2(r * 1.32f, -r * 1.62f), 17f, Rgba.White.WithAlpha(0.9f));
                break;
            case Pos.Shy:
                Brows(c, left, right, -28f, 4f);
                // Only the lower half of each circle is drawn, so the eyes look lowered, unlike
                // the arches of Happy.
                c.Arc(left + new Vector2(0f, -4f), 11f, 20f, 160f, 6f, Ink);
                c.Arc(right + new Vector2(0f, -4f), 11f, 20f, 160f, 6f, Ink);
                Cheeks(c, head, r, 1.5f);
                c.Arc(mouth + new Vector2(-6f, -6f), 7f, 20f, 160f, 5f, Ink);
                c.Arc(mouth + new Vector2(6f, -6f), 7f, 20f, 160f, 5f, Ink);
                break;
            case Pos.Surprised:
                Brows(c, left, right, -40f, -4f);
                BigEyes(c, left, right, 15f, 7f);
                c.Ellipse(mouth + new Vector2(0f, 4f), new Vector2(13f, 17f), Mouth);
                break;
            case Pos.Angry:
                c.Line(left + new Vector2(-18f, -32f), left + new Vector2(14f, -18f), 8f, Ink);
                c.Line(right + new Vector2(18f, -32f), right + new Vector2(-14f, -18f), 8f, Ink);
                Eyes(c, left, right, new Vector2(0f, 2f), 0.75f);
                c.Arc(mouth + new Vector2(0f, 24f), 26f, 220f, 320f, 8f, Ink);
                c.Ellipse(head + new Vector2(-r * 0.6f, r * 0.32f), new Vector2(20f, 12f), Rgba.FromHex("#FF4B4B").WithAlpha(0.45f));
                c.Ellipse(head + new Vector2(r * 0.6f, r * 0.32f), new Vector2(20f, 12f), Rgba.FromHex("#FF4B4B").WithAlpha(0.45f));
                AngerMark(c, head + new Vector2(r * 0.55f, -r * 0.55f));
                break;
            case Pos.Love:
                Brows(c, left, right, -30f, 0f);
                Heart(c, left, 1f);
                Heart(c, right, 1f);
                Cheeks(c, head, r, 1.2f);
                c.Arc(mouth + new Vector2(0f, -14f), 24f, 25f, 155f, 7f, Ink);
                Heart(c, head + new Vector2(r * 1.05f, -r * 0.9f), 1.4f);
                break;
            case Pos.Special1: // a playful wink
                Brows(c, left, right, -30f, 0f);
                c.Arc(left, 12f, 200f, 340f, 7f, Ink);
                // Eyes paints a pair, so the left one is sent to x = -840, outside the picture,
                // and only the open right eye appears.
                Eyes(c, head + new Vector2(-1000f, 0f), right, Vector2.Zero, 1f);
                OpenSmile(c, mouth, 26f);
                c.Ellipse(mouth + new Vector2(8f, 18f), new Vector2(10f, 9f), Tongue);
                Cheeks(c, head, r, 0.8f);
                break;
            case Pos.Special2: // scared stiff
                Brows(c, left, right, -38f, 6f);
                BigEyes(c, left, right, 16f, 4f);
                // Each stroke starts where the last one ended: x goes -24, -12, 0, 12, 24 while y
                // alternates 0 and 8, making one joined zigzag.
                for (int i = 0; i < 4; i++)
                    c.Line(mouth + new Vector2(-24f + i * 12f, i % 2 == 0 ? 0f : 8f), mouth + new Vector2(-12f + i * 12f, i % 2 == 0 ? 8f : 0f), 5f, Ink);
                c.Ellipse(head + new Vector2(r * 0.78f, -r * 0.35f), new Vector2(9f, 14f), Tear);
                break;
            case Pos.Special3: // sleepy
                c.Line(left + new Vector2(-12f, 2f), left + new Vector2(12f, 2f), 6f, Ink);
                c.Line(right + new Vector2(-12f, 2f), right + new Vector2(12f, 2f), 6f, Ink);
                c.Ellipse(mouth + new Vector2(0f, 4f), new Vector2(8f, 10f), Mouth);
                Zed(c, head + new Vector2(r * 0.95f, -r * 0.85f), 14f);
                Zed(c, head + new Vector2(r * 1.3f, -r * 1.25f), 20f);
                break;
            default:
                Brows(c, left, right, -30f, 0f);
                Eyes(c, left, right, Vector2.Zero, 1f);
                Cheeks(c, head, r, 0.6f);
                c.Arc(mouth + new Vector2(0f, -16f), 24f, 30f, 150f, 7f, Ink);
                break;
        }
    }

    /// <summary>
    /// Mirrors the brows about the face's middle. Height is the offset from the eye, negative for
    /// up; a positive tilt lowers the inner ends and a negative one raises them. Surprised, with
    /// -40 and -4, gets outer ends at -36 and inner ends at -44.
    /// </summary>
    private static void Brows(SdfCanvas c, Vector2 left, Vector2 right, float height, float tilt)
    {
        c.Line(left + new Vector2(-14f, height - tilt), left + new Vector2(14f, height + tilt), 6f, Ink);
        c.Line(right + new Vector2(14f, height - tilt), right + new Vector2(-14f, height + tilt), 6f, Ink);
    }

    /// <summary>
    /// Here look is a shift of the gaze in pixels, not the CharacterLook. Openness squeezes only
    /// the height, so 0.75 gives 9.75 instead of 13; the glint stays on the same side in both eyes,
    /// as from one light.
    /// </summary>
    private static void Eyes(SdfCanvas c, Vector2 left, Vector2 right, Vector2 look, float openness)
    {
        foreach (var eye in new[] { left, right })
        {
            c.Ellipse(eye + look, new Vector2(9f, 13f * openness), Ink);
            c.Circle(eye + look + new Vector2(3f, -4f * openness), 3.5f, Rgba.White);
        }
    }

    /// <summary>
    /// White, rim and pupil must be painted in this order. A smaller pupil in a similar eye reads
    /// as fright: 4 for Special2 against 7 for Surprised.
    /// </summary>
    private static void BigEyes(SdfCanvas c, Vector2 left, Vector2 right, float size, float pupil)
    {
        foreach (var eye in new[] { left, right })
        {
            c.Circle(eye, size, EyeWhite);
            c.Arc(eye, size, 0f, 360f, 3.5f, Ink);
            c.Circle(eye, pupil, Ink);
        }
    }

    private static void Cheeks(SdfCanvas c, Vector2 head, float r, float strength)
    {
        // Strength 1.5 gives an alpha of about 0.83; the cap holds it at 1 from a strength of
        // about 1.8.
        var color = Blush.WithAlpha(Math.Min(1f, Blush.A * strength));
        c.Ellipse(head + new Vector2(-r * 0.58f, r * 0.3f), new Vector2(18f, 10f), color);
        c.Ellipse(head + new Vector2(r * 0.58f, r * 0.3f), new Vector2(18f, 10f), color);
    }

    private static void OpenSmile(SdfCanvas c, Vector2 mouth, float width)
    {
        var lower = new List<Vector2>();
        // Thirteen points from 0 to 180 degrees trace the lower half circle, and closing the
        // polygon makes the flat upper lip. Width is the radius, so 30 gives a mouth 60 wide.
        for (int i = 0; i <= 12; i++) lower.Add(SdfCanvas.Point(mouth + new Vector2(0f, -6f), width, i * 15f));
        c.Polygon(lower, Mouth);
        c.Ellipse(mouth + new Vector2(0f, width * 0.55f), new Vector2(width * 0.5f, width * 0.25f), Tongue);
    }

    /// <summary>
    /// Scale multiplies the offsets and radii but not the position, so the heart grows around its
    /// anchor.
    /// </summary>
    private static void Heart(SdfCanvas c, Vector2 at, float scale)
    {
        var red = Rgba.FromHex("#FF3F6C");
        c.Circle(at + new Vector2(-6f, -3f) * scale, 7.5f * scale, red);
        c.Circle(at + new Vector2(6f, -3f) * scale, 7.5f * scale, red);
        c.Polygon([at + new Vector2(-13f, 0f) * scale, at + new Vector2(13f, 0f) * scale, at + new Vector2(0f, 15f) * scale], red);
    }

    /// <summary>
    /// Four quarter arcs bulge towards the middle from the corners of a square, leaving a
    /// cross-shaped gap between them.
    /// </summary>
    private static void AngerMark(SdfCanvas c, Vector2 at)
    {
        var red = Rgba.FromHex("#E23A3A");
        c.Arc(at + new Vector2(-9f, -9f), 8f, 0f, 90f, 5f, red);
        c.Arc(at + new Vector2(9f, -9f), 8f, 90f, 180f, 5f, red);
        c.Arc(at + new Vector2(-9f, 9f), 8f, 270f, 360f, 5f, red);
        c.Arc(at + new Vector2(9f, 9f), 8f, 180f, 270f, 5f, red);
    }

    /// <summary>
    /// Size is half the letter's width and height, so 14 gives a letter 28 across.
    /// </summary>
    private static void Zed(SdfCanvas c, Vector2 at, float size)
    {
        var color = Palette.Sky;
        c.Line(at + new Vector2(-size, -size), at + new Vector2(size, -size), 5f, color);
        c.Line(at + new Vector2(size, -size), at + new Vector2(-size, size), 5f, color);
        c.Line(at + new Vector2(-size, size), at + new Vector2(size, size), 5f, color);
    }

    /// <summary>
    /// Darkens with a factor below 1 and keeps the alpha. Nothing is clamped here, so a factor
    /// above 1 could push a channel out of range.
    /// </summary>
    private static Rgba Shade(Rgba color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
