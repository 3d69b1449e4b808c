using Velmora.Game.Core.Splash;
using Velmora.Game.Menus;
using Velmora.Game.Menus.MainMenu;

namespace Velmora.Game.Core;

/// <summary>Registers the game's five scenes by name; screens not built yet open a placeholder.</summary>
public static class GameScenes
{
    public static void Register(SceneContext context)
    {
        var scenes = context.Host.Scenes;
        scenes.Register(SceneNames.SplashScreen, () => new SplashScene(context.Services, context.Ui));
        scenes.Register(SceneNames.MainMenu, () => new MainMenuScene(context));
        foreach (var name in new[] { SceneNames.Gameplay, SceneNames.CookieMode, SceneNames.OnlineGameplay })
            scenes.Register(name, () => new ComingSoonScene(name, context));
        scenes.Register("BravoA", () => new Velmora.Game.Modes.Tiles.LevelFinish.BravoPreviewScene(context));
        scenes.Register("FinishA", () => new Velmora.Game.Modes.Tiles.LevelFinish.FinishPreviewScene(context, "FinishA", 6, false));
        scenes.Register("FinishB", () => new Velmora.Game.Modes.Tiles.LevelFinish.FinishPreviewScene(context, "FinishB", 11, false));
        scenes.Register("FinishC", () => new Velmora.Game.Modes.Tiles.LevelFinish.FinishPreviewScene(context, "FinishC", 11, true));
        scenes.Register("FinishD", () => new Velmora.Game.Modes.Tiles.LevelFinish.FinishPreviewScene(context, "FinishD", 39, false));
    }
}
