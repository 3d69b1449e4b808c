using System.Numerics;
using Velmora.Game.Core.Helpers;
using Tab = Velmora.Game.Menus.MainMenu.MainMenuScript.Tab;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>The camera positions of the three tabs, in world units; leaderboard x &lt; home x &lt; shop x.</summary>
public readonly record struct TabPositions(Vector2 Leaderboard, Vector2 Home, Vector2 Shop)
{
    public Vector2 Of(Tab tab) => tab switch
    {
        Tab.Leaderboard => Leaderboard,
        Tab.Shop => Shop,
        _ => Home,
    };
}

/// <summary>Where a horizontal swipe between the tabs takes the camera: quick flicks jump a tab, slow drags settle on the nearest.</summary>
public static class TabSwipe
{
    /// <summary>A swipe shorter than this (seconds) is a flick.</summary>
    public const float FlickSeconds = 0.2f;

    /// <summary>World units a flick must travel to change tab.</summary>
    public const float FlickDistance = 0.5f;

    /// <summary>True when the drag pulls past an end tab, where the camera stays still.</summary>
    public static bool IsPastEnd(Tab current, float dx) =>
        (dx > 0f && current == Tab.Leaderboard) || (dx < 0f && current == Tab.Shop);

    /// <summary>The tab a swipe of <paramref name="dx"/> world units lasting <paramref name="seconds"/> lands on.</summary>
    public static Tab Landing(Tab current, float dx, float seconds, Vector2 camera, TabPositions tabs)
    {
        if (seconds < FlickSeconds)
        {
            switch (current)
            {
                case Tab.Home when dx < -FlickDistance: return Tab.Shop;
                case Tab.Home when dx > FlickDistance: return Tab.Leaderboard;
                case Tab.Leaderboard when dx < -FlickDistance: return Tab.Home;
                case Tab.Shop when dx > FlickDistance: return Tab.Home;
            }
        }
        return Nearest(camera, tabs);
    }

    /// <summary>Home only when strictly nearest; otherwise Shop when strictly nearer than Leaderboard.</summary>
    public static Tab Nearest(Vector2 camera, TabPositions tabs)
    {
        float home = Tools.CalcDistance(camera, tabs.Home);
        float shop = Tools.CalcDistance(camera, tabs.Shop);
        float leaderboard = Tools.CalcDistance(camera, tabs.Leaderboard);
        if (home < shop && home < leaderboard) return Tab.Home;
        return shop < leaderboard ? Tab.Shop : Tab.Leaderboard;
    }
}
