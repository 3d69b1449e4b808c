/*
 * Builds a simple screen with an emblem, a card with the section's title and a message, and a
 * button back to the main menu. The title is looked up among the main menu's cards by this scene's
 * name. The button and the Escape key, through BackKeyHandler, both end in GoBack.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus;

/// <summary>Stands in for a play screen that is not built yet: says so, and leads back to the menu.</summary>
public sealed class ComingSoonScene(string name, SceneContext context) : Scene
{
    public override string Name => name;

    public override void Build()
    {
        var ui = context.Ui;
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        ui.Picture(Canvas, "Glow", ui.Art.Glow(512, Palette.Honey.WithAlpha(0.35f)), new Vector2(540f, 760f), new Vector2(1100f, 1100f));
        CookieEmblem.Build(ui, Canvas, new Vector2(540f, 700f), 300f);

        ui.Panel(Canvas, "Card", new Vector2(540f, 1180f), new Vector2(900f, 360f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.6f));
        UiKit.Label(Canvas, "Section", SectionTitle(), new Vector2(540f, 1080f), 84f, Palette.Honey);
        UiKit.Label(Canvas, "Message", MenuStrings.ComingSoon, new Vector2(540f, 1195f), 56f, Palette.Cream);
        UiKit.Label(Canvas, "Hint", MenuStrings.ComingSoonHint, new Vector2(540f, 1280f), 40f, Palette.CreamDim, FontWeight.Regular);

        ui.Button(Canvas, "Back", new Vector2(540f, 1560f), new Vector2(520f, 150f), Palette.Rose, Palette.RoseDeep,
            MenuStrings.Back, 64f, GoBack);
        Canvas.AddComponent(new BackKeyHandler(context.Host.Input, GoBack));
    }

    private string SectionTitle()
    {
        // Most scene names decide the card alone. For Gameplay the card's mode must also equal the
        // selected mode, as the name does not tell the modes apart. Without a matching card the
        // general menu title is used.
        var mode = GameManager.instance?.selectedMode;
        foreach (var card in MainMenu.MainMenuScene.Cards)
            if (card.Scene == name && (name != SceneNames.Gameplay || card.Mode == mode)) return card.Title;
        return MenuStrings.Title;
    }

    private void GoBack()
    {
        GameManager.instance?.PlayTapClip();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }
}

/// <summary>Runs an action when Escape, the desktop's back key, is pressed while its node lives.</summary>
public sealed class BackKeyHandler(InputRouter input, Action back) : Component
{
    protected override void Awake() => input.KeyPressed += OnKey;

    /// <summary>
    /// Pairs with Awake; without it the router would go on holding this component and calling it
    /// after its node is gone.
    /// </summary>
    protected override void OnDestroy() => input.KeyPressed -= OnKey;

    private void OnKey(Key key)
    {
        // An event raise works through the handlers it started with. If an earlier one destroys
        // this node during the same key press, the call still arrives here and has to be ignored.
        if (key == Key.Escape && !IsDestroyed) back();
    }
}
