/*
 * Applies the player's stored comfort and language choices, then gives the scene manager one
 * factory per scene name. The factories are lambdas, so registering builds no scene; each creates
 * its scene from the shared context only when invoked. Tutorial wrappers are put around the menu,
 * tile, cookie and online collaborators here, which keeps that wiring out of the scene
 * constructors.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Splash;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus;
using Velmora.Game.Menus.Account;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Settings;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Menus.WordBook;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.Jelly;
using Velmora.Game.Online;

namespace Velmora.Game.Core;

/// <summary>Registers the game's five scenes by name; screens not built yet open a placeholder.</summary>
public static class GameScenes
{
    public static void Register(SceneContext context)
    {
        var scenes = context.Host.Scenes;
        // the player's volumes, text size and motion hold from the first frame
        new ComfortSettings(context.Services.Preferences).ApplyTo(context.Host.Comfort, context.Services.Audio);
        // Fills the shared language object and the host's layout direction from one stored key, so
        // both must be set before a factory builds any text.
        new LanguageSetting(context.Services.Preferences).ApplyTo(context.Services.Language, context.Host.Comfort);
        scenes.Register(SceneNames.SplashScreen, () => new SplashScene(context.Services, context.Ui));
        scenes.Register(SceneNames.MainMenu, () =>
        {
            // One object serves the links, shop tab, overlays and back handling of a menu, so they
            // share its state. On back, the tutorial is asked first; if it returns true, the links
            // are not asked.
            var links = new MenuLinks(context);
            return new MainMenuScene(context, new MainMenuSeams
            {
                CreateLevelSelect = canvas => LevelListForMenu.Create(canvas, context),
                Links = new TutorialMenuLinks(links),
                AddToShopTab = links.AddSpider,
                AddOverlays = canvas =>
                {
                    links.AddOverlays(canvas);
                    TutorialMenuLinks.AddTutorial(canvas, context);
                },
                CloseOverlayOnBack = () => TutorialMenuLinks.CloseOnBack() || links.CloseOverlayOnBack(),
            });
        });
        scenes.Register(SceneNames.Gameplay, () => new GameplayScene(context, TutorialTileHooks.With(TileModeWiring.Hooks(context), context)));
        scenes.Register(SceneNames.CookieMode, () => new CookieModeScene(context,
            new CookieDeviceCollaborators(new TutorialCookieCollaborators(new CookieMenus(context), context), context)));
        scenes.Register(SceneNames.OnlineGameplay, () => new OnlineGameplayScene(context, TutorialOnlineHooks.Seams(context)));
        scenes.Register(JellyScene.SceneName, () => new JellyScene(context));
        scenes.Register(WordBookScene.SceneName, () => new WordBookScene(context));
        scenes.Register(SettingsScene.SceneName, () => new SettingsScene(context));
        // The loop variable is fresh in each pass, so every lambda keeps its own value rather than
        // the last one.
        foreach (var shown in AccountPreviewScene.All) scenes.Register(AccountPreviewScene.SceneName(shown), () => new AccountPreviewScene(shown, context));
    }
}
