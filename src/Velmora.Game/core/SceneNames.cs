/*
 * Gives each scene's name as a constant and repeats all five in All, where a new constant must be
 * added by hand.
 */
namespace Velmora.Game.Core;

public static class SceneNames
{
    public const string SplashScreen = "SplashScreen";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";
    public const string CookieMode = "CookieMode";
    public const string OnlineGameplay = "OnlineGameplay";

    public static readonly IReadOnlyList<string> All = [SplashScreen, MainMenu, Gameplay, CookieMode, OnlineGameplay];
}
