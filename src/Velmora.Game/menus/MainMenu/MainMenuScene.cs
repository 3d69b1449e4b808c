using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// The main menu: the player's coins, stars and velmora on top, the game's emblem, and a card for each section.
/// </summary>
public sealed class MainMenuScene(SceneContext context) : Scene
{
    public static readonly IReadOnlyList<ModeCard> Cards =
    [
        new(GameplayModes.CookieMode, MenuStrings.Jam, MenuStrings.JamHint, Palette.Rose, Palette.RoseDeep, SceneNames.CookieMode),
        new(GameplayModes.DonutMode_1, MenuStrings.Sweets, MenuStrings.SweetsHint, Palette.Honey, Palette.HoneyDeep, SceneNames.Gameplay),
        new(GameplayModes.DonutMode_2, MenuStrings.Snacks, MenuStrings.SnacksHint, Palette.Mint, Palette.MintDeep, SceneNames.Gameplay),
        new(GameplayModes.BonzaMode, MenuStrings.Candy, MenuStrings.CandyHint, Palette.Berry, Palette.BerryDeep, SceneNames.Gameplay),
        new(GameplayModes.JellyMode, MenuStrings.Story, MenuStrings.StoryHint, Palette.Cocoa, Palette.CocoaDeep, null),
        new(GameplayModes.CookieMode, MenuStrings.Online, MenuStrings.OnlineHint, Palette.Sky, Palette.SkyDeep, SceneNames.OnlineGameplay),
    ];

    private const float CardWidth = 450f, CardHeight = 250f, CardGap = 40f, FirstCardY = 1000f;

    public override string Name => SceneNames.MainMenu;

    public override void Build()
    {
        var ui = context.Ui;
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        ui.Picture(Canvas, "Glow", ui.Art.Glow(512, Palette.Rose.WithAlpha(0.35f)), new Vector2(540f, 520f), new Vector2(1300f, 1000f));

        var script = UiKit.Child(Canvas, "MainMenu", Vector2.Zero).AddComponent(new MainMenuScript(context));
        script.coinText = Counter(ui, "Coins", new Vector2(890f, 120f), ui.Art.Disc(128, Palette.Honey));
        script.starText = Counter(ui, "Stars", new Vector2(540f, 120f), ui.Art.Star(128, Palette.Honey));
        script.velmoraText = Counter(ui, "Velmora", new Vector2(190f, 120f), ui.Art.Disc(128, Palette.Rose));

        CookieEmblem.Build(ui, Canvas, new Vector2(540f, 420f), 260f);
        UiKit.Label(Canvas, "Title", MenuStrings.Title, new Vector2(540f, 650f), 160f, Palette.Cream);
        UiKit.Label(Canvas, "Subtitle", MenuStrings.Subtitle, new Vector2(540f, 790f), 56f, Palette.CreamDim, FontWeight.Medium);

        for (int i = 0; i < Cards.Count; i++)
        {
            // first card top right: Persian reads right to left
            int row = i / 2, column = 1 - i % 2;
            var position = new Vector2(540f + (column - 0.5f) * (CardWidth + CardGap), FirstCardY + row * (CardHeight + CardGap));
            AddCard(ui, script, Cards[i], position);
        }
    }

    private TextNode Counter(UiKit ui, string name, Vector2 position, ITexture icon)
    {
        var pill = ui.Panel(Canvas, name, position, new Vector2(300f, 104f), Palette.PanelTop, Palette.PanelBottom, 52f,
            border: Palette.Berry.WithAlpha(0.6f));
        ui.Picture(pill, "Icon", icon, new Vector2(102f, 0f), new Vector2(72f));
        return UiKit.Label(pill, "Count", "0", new Vector2(-30f, -4f), 58f, Palette.Cream);
    }

    private void AddCard(UiKit ui, MainMenuScript script, ModeCard card, Vector2 position)
    {
        var button = ui.Button(Canvas, card.Title, position,
            new Vector2(CardWidth, CardHeight), card.Top, card.Bottom, card.Title, 92f, () => script.OpenMode(card));
        var label = button.Node.FindChild("Label")!;
        label.Position = new Vector2(0f, -30f);
        UiKit.Label(button.Node, "Hint", card.Hint, new Vector2(0f, 66f), 44f, Palette.Cream.WithAlpha(0.9f), FontWeight.Medium);
    }
}
