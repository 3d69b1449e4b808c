/*
 * Assembles the letter-column screen and wires its parts together; the play itself runs in the
 * components added here. Build puts the backdrop and column container in the world, and the
 * keyboard, gameplay script, labels and buttons on the canvas. The script finds the container
 * through its static instance, fills it with columns and writes to the labels handed over here.
 * When a level is solved it calls back to reveal the review button, whose click reads the script's
 * LastSolved.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Words;
using Velmora.Game.Menus;
using Velmora.Game.Menus.WordBook;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// The letter-column screen. The board lives in the world with its centre row at y = 0; the camera looks a little
/// above it so the level label and the word fit on top. No menu opens it; Escape or the back button leave it.
/// </summary>
public sealed class JellyScene(SceneContext context) : Scene
{
    public const string SceneName = "JellyMode";
    /// <summary>The camera sits this far above the centre row, leaving the top of the screen to the word.</summary>
    public const float CameraLift = 0.6f;

    public override string Name => SceneName;

    public override void Build()
    {
        var ui = context.Ui;
        // Must come before BuildBackdrop, which copies the camera's position once.
        Camera.Position = new Vector2(0f, CameraLift);
        BuildBackdrop(ui.Art);

        var art = new JellyArt(ui.Art);
        art.CentreBand(World, 5.3f);
        var board = World.AddChild("JellyContainer");
        // Container and script share one generator, so level draws and column shuffles take from
        // the same random sequence.
        var container = board.AddComponent(new JellyContainer(context.Host.Gestures, Camera, context.Services.Random));
        // CreateColumns calls this factory without a null check, so it has to be set before the
        // script loads its first level.
        container.jellyColumnPrefab = art.MakeColumn;
        art.CentreFrame(World, 5.3f);

        UiKit.Child(Canvas, "JellyKeys", Vector2.Zero).AddComponent(new JellyKeyboard(context));
        var script = UiKit.Child(Canvas, "JellyGameplay", Vector2.Zero).AddComponent(new JellyGameplayScripts(context.Services.Random));
        var label = ui.Panel(Canvas, "LevelLabel", new Vector2(540f, 120f), new Vector2(520f, 104f), Palette.PanelTop,
            Palette.PanelBottom, 52f, border: Palette.Berry.WithAlpha(0.6f));
        // The script skips null labels silently and writes the number only while loading a level,
        // so a label assigned after that load would stay blank until the next.
        script.levelNumberText = UiKit.Label(label, "LevelNumber", "", new Vector2(0f, -4f), 54f, Palette.Cream);
        script.wordPanel = ui.Panel(Canvas, "WordPanel", new Vector2(540f, 300f), new Vector2(820f, 170f), Palette.Rose.WithAlpha(0.9f),
            Palette.RoseDeep, 70f, border: Rgba.Lerp(Palette.Rose, Rgba.White, 0.4f));
        script.wordText = UiKit.Label(script.wordPanel, "Word", "", new Vector2(0f, -6f), 104f, Palette.Cream);

        ui.Button(Canvas, "Back", new Vector2(130f, 1800f), new Vector2(200f, 100f), Palette.Cocoa, Palette.CocoaDeep,
            MenuStrings.Back, 46f, GoBack);
        // the review of the level just solved: offered from its solving on, through the next levels
        var review = ui.Button(Canvas, "Review", new Vector2(930f, 1800f), new Vector2(260f, 100f), Palette.Sky, Palette.SkyDeep,
            WordBookStrings.LastLevelReview, 40f, () => OpenReview(script));
        review.Node.Active = false;
        // The script stores LastSolved before invoking this, so the button never appears without a
        // level to review.
        script.onLevelSolved = () => review.Node.Active = true;
        LevelReviewPanel.Build(context, Canvas);
        Canvas.AddComponent(new BackKeyHandler(context.Host.Input, () =>
        {
            // Back is spent on closing the review first; the scene is left only when CloseOnBack
            // returns false.
            if (!LevelReviewPanel.CloseOnBack()) GoBack();
        }));
    }

    private void BuildBackdrop(ArtCache art)
    {
        var backdrop = World.AddChild("Backdrop");
        backdrop.Position = Camera.Position;
        backdrop.AddComponent(new SpriteRenderer(art.VerticalGradient(8, 256, Palette.NightTop, Palette.NightBottom), new Vector2(6f, 10.2f)));
        Glow(art, "GlowBerry", Palette.Berry.WithAlpha(0.45f), new Vector2(-1.6f, 2.6f), 5f);
        Glow(art, "GlowRose", Palette.Rose.WithAlpha(0.35f), new Vector2(1.8f, -3.2f), 5.5f);
        Glow(art, "GlowMint", Palette.Mint.WithAlpha(0.18f), new Vector2(1.5f, 3.6f), 3f);
    }

    /// <summary>
    /// Positions are relative to World, not to the backdrop, so a changed CameraLift moves the
    /// backdrop but leaves the glows where they are.
    /// </summary>
    private void Glow(ArtCache art, string name, Rgba color, Vector2 position, float size)
    {
        var glow = World.AddChild(name);
        glow.Position = position;
        glow.AddComponent(new SpriteRenderer(art.Glow(256, color), new Vector2(size)));
    }

    /// <summary>
    /// Does nothing, not even the tap sound, until a level is solved and the panel exists. The
    /// found words are a copy taken at solving, so loading the next level does not empty them.
    /// </summary>
    private static void OpenReview(JellyGameplayScripts script)
    {
        if (script.LastSolved is not { } last || LevelReviewPanel.instance is not { } panel) return;
        GameManager.instance?.PlayTapClip();
        var clues = GameManager.instance?.WordClues() ?? new WordClues();
        panel.Open(LevelReview.ForJelly(last.Level, last.Found, solved: true, clues));
    }

    private void GoBack()
    {
        GameManager.instance?.PlayTapClip();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }
}
