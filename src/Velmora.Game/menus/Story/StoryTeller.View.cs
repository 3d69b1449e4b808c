/*
 * Builds the story overlay's nodes and stores them in the fields that the rest of StoryTeller
 * works with. Create adds the teller to a root node and puts everything visible in a child
 * overlay, so the overlay can be hidden while the root stays active. Positions assume a canvas of
 * 1080 by 1920. Speakers, name plates, bubble and skip button start inactive and the three title
 * labels start transparent, so showing the overlay alone reveals just the backdrop. AssignSprites
 * then links each character to pictures that are painted on demand.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Story.Art;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Story;

// The overlay's layout: a dusk veil, the title card, three places for the speakers, the speech bubble and skip.
public sealed partial class StoryTeller
{
    /// <summary>
    /// The index is the speaker's place from left to right, shared with the character and name
    /// arrays. Places are 290 apart and pictures 400 wide, so neighbours overlap by 110.
    /// </summary>
    public static readonly float[] SpeakerX = [250f, 540f, 830f];
    /// <summary>
    /// A picture's foot is at 1010 + 250 = 1260 and the plate's top at 1300 - 48 = 1252, so the
    /// plate just covers the cut-off bust.
    /// </summary>
    private const float SpeakerY = 1010f, NameY = 1300f;

    /// <summary>Builds the story overlay on a scene's canvas, hidden until an episode is told.</summary>
    public static StoryTeller Create(Node canvas, SceneContext context)
    {
        var ui = context.Ui;
        var root = UiKit.Child(canvas, "StoryTeller", Vector2.Zero);
        var teller = root.AddComponent(new StoryTeller(context));
        var overlay = UiKit.Child(root, "StoryContainers", Vector2.Zero);
        teller.storyContainers = overlay;

        // The colour changes only from top to bottom, so a texture 8 pixels wide can be stretched
        // across the screen.
        ui.Picture(overlay, "Veil", ui.Art.VerticalGradient(8, 256, Palette.Veil.WithAlpha(0.94f), Palette.NightBottom.WithAlpha(0.96f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        ui.Picture(overlay, "Moon", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.28f)), new Vector2(540f, 560f), new Vector2(1000f, 700f));

        // taps anywhere move the story on; the button under everything else takes them
        var tapArea = UiKit.Child(overlay, "InvisibleNextButton", new Vector2(540f, 960f));
        tapArea.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        // A pressed scale of 1 keeps this screen-sized button from changing size at each tap.
        teller.invisibleNextButton = tapArea.AddComponent(new Button(ui.Gestures) { PressedScale = 1f });
        teller.invisibleNextButton.OnClick += teller.OnInvisibleNext;

        teller.titleText = FadingLabel(teller, overlay, "Title", new Vector2(540f, 755f), 96f, Palette.Honey);
        // the episode's two lines stand on the place line and grow upwards with a larger text size, never into it
        teller.titleText.Pivot = new Vector2(0.5f, 1f);
        teller.placeText = FadingLabel(teller, overlay, "Place", new Vector2(540f, 820f), 58f, Palette.Cream);
        teller.timeText = FadingLabel(teller, overlay, "Time", new Vector2(540f, 912f), 50f, Palette.CreamDim);

        teller.charactersLMR = new Node[3];
        teller.charactersLMRNameText = new TextNode[3];
        for (int i = 0; i < 3; i++)
        {
            var image = UiKit.Child(overlay, "Character" + i, new Vector2(SpeakerX[i], SpeakerY));
            // It starts without a texture. The 1.25 belongs in the sprite's size and not in the
            // node's scale, because StoryCharacterTalk resets that scale to 1 whenever a line
            // starts.
            image.AddComponent(new SpriteRenderer(null, new Vector2(CharacterPainter.Width, CharacterPainter.Height) * 1.25f) { Pivot = new Vector2(0.5f, 0.5f) });
            image.AddComponent(new StoryCharacterTalk());
            image.Active = false;
            teller.charactersLMR[i] = image;

            // the name is drawn on its plate, so showing or hiding the name takes the plate along
            var plate = ui.Panel(overlay, "NamePlate" + i, new Vector2(SpeakerX[i], NameY), new Vector2(300f, 96f), Palette.Honey, Palette.HoneyDeep, 48f,
                border: Palette.Cream.WithAlpha(0.6f));
            teller.charactersLMRNameText[i] = plate.AddComponent(new TextNode("", 50f)
            {
                Color = Palette.CocoaDeep, Weight = FontWeight.Bold, PersianDigits = true, RightToLeft = true,
            });
            plate.Active = false;
        }

        var bubble = ui.Panel(overlay, "Bubble", new Vector2(540f, 1590f), new Vector2(980f, 420f), Palette.Cream, Palette.CreamDim, 60f,
            border: Rgba.White);
        teller.bubble = bubble;
        // The tail reaches 7 pixels into the bubble (-238 + 35 = -203 against the edge at -210),
        // so no gap shows between them.
        teller.bubbleTail = ui.Picture(bubble, "Tail", TailTexture(), new Vector2(0f, -238f), new Vector2(90f, 70f));
        teller.bubbleText = UiKit.Label(bubble, "Text", "", new Vector2(0f, -10f), 54f, Palette.CocoaDeep, FontWeight.Medium, boxWidth: 880f);
        teller.bubbleText.Balanced = true;
        // a larger text size stays clear of the hint line at the foot
        teller.bubbleText.Room = new Vector2(880f, 300f);
        // The text's room ends 140 below the bubble's centre (-10 + 150), which leaves this line
        // at 170 free.
        UiKit.Label(bubble, "Hint", StoryStrings.TapToGoOn, new Vector2(0f, 170f), 32f, Palette.Cocoa.WithAlpha(0.7f), FontWeight.Regular);
        bubble.Active = false;

        teller.skipButton = ui.Button(overlay, "Skip", new Vector2(170f, 130f), new Vector2(250f, 100f), Palette.Rose, Palette.RoseDeep,
            StoryStrings.Skip, 46f, teller.HideStory);
        teller.skipButton.Node.Active = false;

        // Sounds are looked up by the enum value's name, so renaming an SFX value changes which
        // sound is asked for. The list follows the enum's order with none left out, so positions
        // in it need not equal the enum's values.
        teller.clips = Enum.GetValues<SFX>().Where(s => s != SFX.none).Select(s => context.Services.Sounds.Find(s.ToString())).ToList();
        AssignSprites(teller);
        overlay.Active = false;
        return teller;
    }

    /// <summary>
    /// Makes a label that starts transparent. TextFade receives a function and not a value, so it
    /// can read the teller's current isActive later instead of the state at building time.
    /// </summary>
    private static TextNode FadingLabel(StoryTeller teller, Node parent, string name, Vector2 at, float size, Rgba color)
    {
        var text = UiKit.Label(parent, name, "", at, size, color, boxWidth: 960f);
        text.Node.Alpha = 0f;
        text.Node.AddComponent(new TextFade(() => teller.isActive));
        return text;
    }

    /// <summary>
    /// An upward triangle in the bubble's own Cream, painted at the 90 by 70 size at which Create
    /// shows it, so it is not stretched.
    /// </summary>
    private static ITexture TailTexture()
    {
        var c = new SdfCanvas(90, 70);
        c.Polygon([new(8f, 68f), new(82f, 68f), new(45f, 4f)], Palette.Cream);
        return c.ToImage();
    }

    /// <summary>
    /// Paints nothing yet: each CharacterSprites only remembers its look, and one without a look
    /// yields null for every pose. A new character needs its own field and a line here.
    /// </summary>
    private static void AssignSprites(StoryTeller teller)
    {
        static CharacterSprites Of(Character character) => new(CharacterLooks.Of(character));
        teller.maziyarSprites = Of(Character.maziyar);
        teller.ostadSprites = Of(Character.ostad);
        teller.mandanaSprites = Of(Character.mandana);
        teller.atoosaSprites = Of(Character.atoosa);
        teller.piremardSprites = Of(Character.piremard);
        teller.hajzabihSprites = Of(Character.hajzabih);
        teller.amooSprites = Of(Character.amoo);
        teller.naratorSprites = Of(Character.narator);
        teller.pirezanSprites = Of(Character.pirezan);
        teller.customerSprites = Of(Character.customer);
        teller.guestStarASprites = Of(Character.guestStarA);
        teller.guestStarBSprites = Of(Character.guestStarB);
        teller.guestStarCSprites = Of(Character.guestStarC);
        teller.bahadorSprites = Of(Character.bahador);
    }
}
