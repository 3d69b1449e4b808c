/*
 * Builds the opening screen, then hands it to a script that animates it. Build lays down the
 * backdrop, glows, veil and two invisible logos, then adds the game manager, the sound manager and
 * SplashScript. That script waits, thins the veil, fades the logos in and loads the main menu, so
 * it depends on the three nodes Build assigns to it.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Core.Splash;

/// <summary>
/// The first scene: it holds <see cref="GameManager"/> (which moves itself to the persistent root and starts the
/// game) and shows the studio's logos over a veiled night-pastry backdrop.
/// </summary>
public sealed class SplashScene(GameServices services, UiKit ui) : Scene
{
    public static readonly UiText StudioName = new("ولمورا", "Velmora");
    public static readonly UiText Tagline = new("کافه‌ی کلمه‌ها", "The word café");

    public override string Name => SceneNames.SplashScreen;

    public override void Build()
    {
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        AddGlows();

        // Both gradient stops are the same colour, so a 4×4 picture stretched over the 1080×1920
        // canvas gives an even veil.
        var veil = ui.Picture(Canvas, "TransparentBG", ui.Art.VerticalGradient(4, 4, Palette.Veil, Palette.Veil),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));

        var maker = UiKit.Child(Canvas, "MakerLogo", new Vector2(540f, 860f));
        maker.Alpha = 0f;
        CookieEmblem.Build(ui, maker, new Vector2(0f, -140f), 340f);
        // The language is passed in because the implicit string conversion asks
        // GameManager.instance, added only further down, and falls back to Persian while that is
        // null.
        UiKit.Label(maker, "Name", StudioName.In(services.Language.Current), new Vector2(0f, 170f), 150f, Palette.Cream);

        var second = UiKit.Child(Canvas, "SecondLogo", new Vector2(540f, 1560f));
        second.Alpha = 0f;
        ui.Panel(second, "Pill", Vector2.Zero, new Vector2(520f, 120f), Palette.Rose, Palette.RoseDeep, 60f);
        UiKit.Label(second, "Tagline", Tagline.In(services.Language.Current), new Vector2(0f, -4f), 64f, Palette.Cream, FontWeight.Medium);

        var manager = UiKit.Child(Canvas, "GameManager", Vector2.Zero);
        manager.AddComponent(new GameManager(services));
        // the long-lived sound manager of the online screens and the story voices; a later copy destroys itself
        UiKit.Child(Canvas, "SoundManager", Vector2.Zero)
            .AddComponent(new SoundManager(services.Audio, services.Scenes, services.Sounds, services.Random));

        var script = UiKit.Child(Canvas, "Splash", Vector2.Zero).AddComponent(new SplashScript(services.Scenes));
        // These fields start as null; SplashScript first touches them after its one-second wait,
        // so they must be set before then.
        script.transparentBG = veil;
        script.makerLogo = maker;
        script.secondLogo = second;
    }

    /// <summary>
    /// With plain backgrounds on, ArtCache.Glow drops the alpha to 0, so these pictures exist but
    /// show nothing.
    /// </summary>
    private void AddGlows()
    {
        ui.Picture(Canvas, "GlowHoney", ui.Art.Glow(512, Palette.Honey.WithAlpha(0.55f)), new Vector2(180f, 420f), new Vector2(900f, 900f));
        ui.Picture(Canvas, "GlowRose", ui.Art.Glow(512, Palette.Rose.WithAlpha(0.5f)), new Vector2(920f, 1380f), new Vector2(1000f, 1000f));
        ui.Picture(Canvas, "GlowMint", ui.Art.Glow(512, Palette.Mint.WithAlpha(0.3f)), new Vector2(860f, 260f), new Vector2(600f, 600f));
    }
}
