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
    public static TutorialTargets MainMenu() => new()
    {
        PlayButton = () => MainMenuScript.instance is { mainPanel.Length: > 0 } menu ? FindButton(menu.mainPanel[0], "Play") : null,
        ModeButton = () => MainMenuScript.instance?.modeRows.FirstOrDefault(r => r.Mode == GameplayModes.CookieMode)?.Button.Node,
        ShopTabButton = () => MainMenuScript.instance?.shopTabButton.Node,
        HomeTabButton = () => MainMenuScript.instance?.homeTabButton.Node,
        ShopProductButton = () => MainMenuScript.instance is { mainPanel.Length: > 2 } menu ? FindButton(menu.mainPanel[2], "Pack") : null,
        ForceSpider = () =>
        {
            if (SpiderScript.instance is not { } spider) return null;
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

    public static TutorialTargets Cookie(Func<Camera?> camera) => new()
    {
        HelpButton = () => CookieHelpScript.instance?.hintButton.Node,
        SetHelpFree = free =>
        {
            if (CookieHelpScript.instance is { } help) help.isTutorial = free;
        },
        RingLetter = letter =>
        {
            var piece = CookieGameplayScripts.instance?.letterContainer.allCookies
                .FirstOrDefault(p => SameLetter(p.Letter, letter));
            return piece is null || camera() is not { } view ? null : view.WorldToScreen(piece.collider.WorldCenter);
        },
        NextLevelButton = NextLevelButton,
        FinishResults = FinishResults,
    };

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
            var loose = GeneralGameplayScripts.instance?.donutList.Where(d => !d.Isfixed).Take(2).ToList();
            if (loose is not { Count: 2 } || camera() is not { } view) return null;
            return (view.WorldToScreen(loose[0].Node.WorldPosition), view.WorldToScreen(loose[1].Node.WorldPosition));
        },
        NextLevelButton = NextLevelButton,
        FinishResults = FinishResults,
    };

    private static Node? NextLevelButton() => LevelFinishPopup.instance?.nextLevelButton.Node;

    private static IReadOnlyList<Node> FinishResults() =>
        LevelFinishPopup.instance is { } popup
            ? new[] { popup.totalCoin, popup.totalVelmora, popup.totalStar }.Select(t => t.Node.Parent ?? t.Node).ToList()
            : [];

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
