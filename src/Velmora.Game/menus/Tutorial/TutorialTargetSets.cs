/*
 * Builds the sets of lookups through which the tutorial reaches the main menu, the cookie scene,
 * the tile scene and the online scene. Each factory returns a TutorialTargets filled with lambdas,
 * and the scene singletons are read when a lambda runs, not when the set is built. A set can
 * therefore be made before its scene objects exist, and a missing object gives null, an empty list
 * or no action. Board positions pass through the camera delegate, so they also need a camera at
 * the moment of the call.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.Hints;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>The controls each scene offers the guide, looked up when a step needs them.</summary>
public static class TutorialTargetSets
{
    /// <summary>
    /// The panel lookups test the array length before indexing. With two panels, Play is still
    /// searched for in mainPanel[0], while the shop product gives null because it needs
    /// mainPanel[2].
    /// </summary>
    public static TutorialTargets MainMenu() => new()
    {
        PlayButton = () => MainMenuScript.instance is { mainPanel.Length: > 0 } menu ? FindButton(menu.mainPanel[0], "Play") : null,
        ModeButton = () => MainMenuScript.instance?.modeRows.FirstOrDefault(r => r.Mode == GameplayModes.CookieMode)?.Button.Node,
        ShopTabButton = () => MainMenuScript.instance?.shopTabButton.Node,
        HomeTabButton = () => MainMenuScript.instance?.homeTabButton.Node,
        ShopProductButton = () => MainMenuScript.instance is { mainPanel.Length: > 2 } menu ? FindButton(menu.mainPanel[2], "Pack") : null,
        ForceSpider = () =>
        {
            // a spider left over from a scene already gone cannot be pressed
            if (SpiderScript.instance is not { } spider || spider.IsDestroyed || spider.Node.Host is null) return null;
            // Asking for this target has a side effect: the spider is shown before its button's
            // node is returned, so call it only when the step really begins.
            spider.ShowSpider(true);
            return spider.spiderButton.Node;
        },
        OnSpiderClaimed = then =>
        {
            if (SpiderScript.instance is { } spider) spider.Claimed += then;
        },
        DisarmSpider = () =>
        {
            if (SpiderScript.instance is { } spider) spider.spiderButton.Interactable = false;
        },
    };

    /// <param name="scene">The scene's own gameplay; without it the scene's singletons are asked.</param>
    public static TutorialTargets Cookie(Func<Camera?> camera, CookieGameplayScripts? scene = null)
    {
        // A scene passed in wins for the life of the set; without one the singleton is read again
        // on each call, so the answer follows whichever instance is current.
        CookieGameplayScripts? Gameplay() => scene ?? CookieGameplayScripts.instance;
        return new()
        {
            HelpButton = () => (Gameplay()?.help ?? CookieHelpScript.instance)?.hintButton.Node,
            SetHelpFree = free =>
            {
                if ((Gameplay()?.help ?? CookieHelpScript.instance) is { } help) help.isTutorial = free;
            },
            RingLetter = letter =>
            {
                // The first piece whose letter matches is taken, so a letter that occurs twice in
                // the ring always points at the earlier piece in allCookies.
                var piece = Gameplay()?.letterContainer.allCookies.FirstOrDefault(p => SameLetter(p.Letter, letter));
                return piece is null || camera() is not { } view ? null : view.WorldToScreen(piece.collider.WorldCenter);
            },
            NextLevelButton = () => NextLevelButton(Gameplay()?.levelfinishPanel),
            FinishResults = () => FinishResults(Gameplay()?.levelfinishPanel),
        };
    }

    public static TutorialTargets Tiles(Func<Camera?> camera) => new()
    {
        LetterHintButton = () => HintScript.instance?.LetterHintButton?.Node,
        WordHintButton = () => HintScript.instance?.WordHintButton?.Node,
        SetHintsFree = free =>
        {
            if (HintScript.instance is { } hints) hints.isTutorial = free;
        },
        SetHintButtonsEnabled = enabled =>
        {
            if (HintScript.instance is not { } hints) return;
            if (enabled) hints.EnableHintButtons();
            else hints.DisableHintButtons();
        },
        FirstLooseTiles = () =>
        {
            // Both ends of the drag are needed, so a board with only one unfixed tile gives null
            // rather than half a pair. The order of donutList decides which tile is From and which
            // is To.
            var loose = GeneralGameplayScripts.instance?.donutList.Where(d => !d.Isfixed).Take(2).ToList();
            if (loose is not { Count: 2 } || camera() is not { } view) return null;
            return (view.WorldToScreen(loose[0].Node.WorldPosition), view.WorldToScreen(loose[1].Node.WorldPosition));
        },
        NextLevelButton = () => NextLevelButton(null),
        FinishResults = () => FinishResults(null),
    };

    /// <summary>The duel scene: the countdown and the match clock hold while the guide speaks.</summary>
    public static TutorialTargets Online() => new()
    {
        SetOnlineMenuWaiting = waiting =>
        {
            if (Velmora.Game.Online.Flow.BeforeAfterMatchMenu.instance is { } countdown) countdown.isTutorial = waiting;
        },
        SetOnlineGameplayWaiting = waiting =>
        {
            if (Velmora.Game.Online.OnlineGameplayScripts.instance is { } match) match.isTutorial = waiting;
        },
    };

    /// <summary>
    /// The scene's own popup is preferred and the singleton is the fallback; the tile scene passes
    /// null and so relies on the singleton.
    /// </summary>
    private static Node? NextLevelButton(LevelFinishPopup? popup) => (popup ?? LevelFinishPopup.instance)?.nextLevelButton.Node;

    /// <summary>
    /// The parent of each total's text is returned so that the whole row can be copied, or the text
    /// node itself when it has no parent. Without a popup the list is empty, not null.
    /// </summary>
    private static IReadOnlyList<Node> FinishResults(LevelFinishPopup? own) =>
        (own ?? LevelFinishPopup.instance) is { } popup
            ? new[] { popup.totalCoin, popup.totalVelmora, popup.totalStar }.Select(t => t.Node.Parent ?? t.Node).ToList()
            : [];

    /// <summary>
    /// Depth-first search that tests the root before its children. A node with the right name but
    /// no Button does not match, yet its children are still searched.
    /// </summary>
    private static Node? FindButton(Node root, string name)
    {
        if (root.Name == name && root.GetComponent<Button>() is not null) return root;
        foreach (var child in root.Children)
            if (FindButton(child, name) is { } found) return found;
        return null;
    }

    // Arabic yeh and kaf are the same letters as their Persian forms
    private static bool SameLetter(char a, char b) => Persian(a) == Persian(b);

    private static char Persian(char c) => c switch { 'ي' => 'ی', 'ك' => 'ک', _ => c };
}
