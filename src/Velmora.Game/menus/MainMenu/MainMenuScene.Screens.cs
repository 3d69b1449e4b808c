/*
 * Builds the menu's full-screen layers in a hidden state and hands their nodes, texts and buttons
 * to _script, which they call back when tapped. BuildModeSelect stacks the section cards through
 * ModeCardAt, which adds a lock badge and, except for the story section, the stars, bar and
 * language toggle from Progress. The unlock, message and loading panels start from Veiled, which
 * supplies the dark backdrop. These builders write to _script and its lockScript, so Build has to
 * create both before calling them.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

// The canvas screens: mode select, the unlock panel, the notice panel and the loading panel.
public sealed partial class MainMenuScene
{
    private static readonly Vector2 CardSize = new(960f, 228f);
    /// <summary>
    /// A step of 252 against a card height of 228 leaves a gap of 24 between cards. BarLeft is
    /// measured from the card's centre and marks the end of the bar, away from where reading
    /// starts.
    /// </summary>
    private const float FirstCardY = 440f, CardStep = 252f, StarSize = 46f, BarHeight = 34f, BarLeft = -440f;

    /// <summary>
    /// Derived from the script's own full-bar distance, so that the drawn bar and the script agree
    /// on what full means. It can't be read before _script is set.
    /// </summary>
    private float BarLength => _script.fullProgressDistance * TabSpace.PixelsPerUnit;

    private void BuildModeSelect(UiKit ui)
    {
        var screen = UiKit.Child(Canvas, "ModeSelect", Vector2.Zero);
        ui.Backdrop(screen, Palette.NightTop, Palette.NightBottom);
        ui.Picture(screen, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.25f)), new Vector2(540f, 300f), new Vector2(1200f, 800f));
        UiKit.Label(screen, "Title", MainMenuStrings.ChooseSection, new Vector2(540f, 260f), 80f, Palette.Cream);

        // Listed from top to bottom, with card centres at y 440, 692, 944, 1196 and 1448. Online
        // play has no card here; the home tab carries a button for it.
        GameplayModes[] order = [GameplayModes.CookieMode, GameplayModes.DonutMode_1, GameplayModes.DonutMode_2, GameplayModes.BonzaMode, GameplayModes.JellyMode];
        var rows = new ModeRow[order.Length];
        for (int i = 0; i < order.Length; i++)
            rows[i] = ModeCardAt(ui, screen, CardOf(order[i]), new Vector2(540f, FirstCardY + i * CardStep));
        _script.modeRows = rows;

        ui.Button(screen, "Back", new Vector2(540f, 1745f), new Vector2(460f, 140f), Palette.Rose, Palette.RoseDeep,
            MainMenuStrings.Back, 60f, () => _script.CloseModeSelect());
        _script.modeSelectScripts = screen.AddComponent(new ModeSelectScripts());
        screen.Active = false;
        _script.modeSelect = screen;
    }

    /// <summary>
    /// Takes the first match, which matters for CookieMode: Cards holds it twice, the jam section
    /// first and online play last. Putting the online entry ahead would give the jam card the wrong
    /// title and hint. A mode without an entry throws.
    /// </summary>
    private static ModeCard CardOf(GameplayModes mode)
    {
        foreach (var card in Cards) if (card.Mode == mode) return card;
        throw new ArgumentOutOfRangeException(nameof(mode));
    }

    /// <summary>
    /// Builds one section card, ties its tap to SelectMode through the mode's name, and files its
    /// lock badge with lockScript. Offsets run from the card's centre and are written for Persian;
    /// direction.X places them for the language in use.
    /// </summary>
    private ModeRow ModeCardAt(UiKit ui, Node screen, ModeCard mode, Vector2 position)
    {
        var card = ui.Panel(screen, mode.Mode.ToString(), position, CardSize, Rgba.Lerp(mode.Top, Palette.PanelTop, 0.35f),
            Rgba.Lerp(mode.Bottom, Palette.PanelBottom, 0.3f), 50f, border: Rgba.Lerp(mode.Top, Rgba.White, 0.35f));
        card.AddComponent(new RectCollider(CardSize));
        var button = card.AddComponent(new Button(ui.Gestures));
        string modeName = mode.Mode.ToString();
        button.OnClick += () => _script.SelectMode(modeName);

        // the section's sweet, where a reader starts: on the right in Persian; its shine stays lit from the upper left
        var direction = ReadingDirection.Of(context.Services.Language);
        ui.Picture(card, "Halo", ui.Art.Glow(128, mode.Top.WithAlpha(0.7f)), new Vector2(direction.X(375f), 0f), new Vector2(230f));
        ui.Picture(card, "Sweet", ui.Art.Disc(128, mode.Bottom), new Vector2(direction.X(375f), 4f), new Vector2(150f));
        ui.Picture(card, "SweetTop", ui.Art.Disc(128, mode.Top), new Vector2(direction.X(375f), -2f), new Vector2(122f));
        ui.Picture(card, "SweetShine", ui.Art.Glow(64, Palette.Cream.WithAlpha(0.8f)), new Vector2(direction.X(375f) - 25f, -28f), new Vector2(60f));

        var title = UiKit.Label(card, "Title", mode.Title, new Vector2(direction.X(270f), -52f), 66f, Palette.Cream);
        direction.AnchorAtStart(title);
        // The width granted below works out as 270 - (-440 + bar) - 24, or 686 less the bar's
        // length, capped at 340. A bar of 300 therefore leaves the full 340, and one of 400 leaves
        // 286.
        var hint = UiKit.Label(card, "Hint", mode.Hint, new Vector2(direction.X(270f), 16f), 36f, Palette.CreamDim, FontWeight.Medium);
        direction.AnchorAtStart(hint);
        // a larger text size shrinks the line before it runs into the progress bar or a locked card's padlock (-215 to -85)
        hint.Room = new Vector2(MathF.Min(340f, 270f - (BarLeft + BarLength) - 24f), 80f);

        // Created after the pictures and texts so that its veil lies over them. Progress adds more
        // children later and has to move the badge up again.
        var badge = LockBadge(ui, card, direction);
        // The story card ends here without stars, bar or language toggle, so code that reads its
        // row must expect those members to be unset.
        if (mode.Mode == GameplayModes.JellyMode)
        {
            _script.lockScript.Jelly_Lock = badge;
            return new ModeRow(mode.Mode, card, button);
        }
        // JellyMode has already returned above. A new section needs its own case, or its badge
        // stays hidden and lockScript never receives it.
        switch (mode.Mode)
        {
            case GameplayModes.DonutMode_1: _script.lockScript.Donut1_Lock = badge; break;
            case GameplayModes.DonutMode_2: _script.lockScript.Donut2_Lock = badge; break;
            case GameplayModes.BonzaMode: _script.lockScript.Bonza_Lock = badge; break;
            case GameplayModes.CookieMode: _script.lockScript.Cookie_Lock = badge; break;
        }
        return Progress(ui, card, mode, button, badge, direction);
    }

    /// <summary>
    /// Adds the stars, the progress bar and the language toggle, then returns the row through which
    /// the script updates them. The order of creation matters, because later children lie above
    /// earlier ones.
    /// </summary>
    private ModeRow Progress(UiKit ui, Node card, ModeCard mode, Button button, Node badge, ReadingDirection direction)
    {
        // four empty stars under four earned ones; the earned ones are the star box's children
        var empty = UiKit.Child(card, "StarSlots", Vector2.Zero);
        var starBox = UiKit.Child(card, "StarBox", Vector2.Zero);
        // The stars sit 56 apart at 245, 189, 133 and 77, so child 0 of the star box is the one
        // nearest to where reading starts.
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(direction.X(245f - i * 56f), 74f);
            ui.Picture(empty, "Slot", ui.Art.Star(64, Palette.CocoaDeep.WithAlpha(0.8f)), at, new Vector2(StarSize));
            ui.Picture(starBox, "Star", ui.Art.Star(64, Palette.Honey), at, new Vector2(StarSize));
        }
        var starText = UiKit.Label(card, "StarCount", "0", new Vector2(direction.X(5f), 72f), 40f, Palette.Honey);

        float barLength = BarLength;
        float barLeft = BarLeft, barY = 62f;
        ui.Panel(card, "BarBack", new Vector2(direction.X(barLeft + barLength / 2f), barY), new Vector2(barLength, BarHeight), Palette.CocoaDeep,
            Palette.Cocoa, BarHeight / 2f);
        // the bar fills from where the reader starts: from the right in Persian
        var fill = ui.Picture(card, "BarFill", ui.Art.Panel(new((int)barLength, (int)BarHeight, BarHeight / 2f, Palette.Mint, Palette.MintDeep)),
            new Vector2(direction.X(barLeft + barLength), barY));
        // The node stands on the bar's starting edge and the pivot is on that same edge, so the X
        // scale is the filled fraction: 0, set next, is empty and 1 is the whole length drawn in
        // the texture.
        fill.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(direction.StartPivotX, 0.5f);
        fill.Scale = new Vector2(0f, 1f);
        var percent = UiKit.Label(card, "Percent", "", new Vector2(direction.X(barLeft + barLength / 2f), barY - 2f), 28f, Palette.Cream);

        // the language toggle stays above the lock badge: a locked English set can be switched back to Persian
        badge.SetSiblingIndex(card.Children.Count - 1);
        var toggleSize = new Vector2(150f, 86f);
        // Both faces are made now and travel in the row, so a language change can swap the sprite
        // without drawing a new one.
        var fa = ui.Art.Panel(new((int)toggleSize.X, (int)toggleSize.Y, 43f, Palette.Mint, Palette.MintDeep, 4f, Palette.Cream.WithAlpha(0.7f)));
        var en = ui.Art.Panel(new((int)toggleSize.X, (int)toggleSize.Y, 43f, Palette.Sky, Palette.SkyDeep, 4f, Palette.Cream.WithAlpha(0.7f)));
        // Centred at -365 and 150 wide, the toggle spans -440 to -290 and stays clear of the
        // padlock, which spans -215 to -85.
        var toggle = UiKit.Child(card, "Language", new Vector2(direction.X(-365f), -48f));
        var sprite = toggle.AddComponent(new SpriteRenderer(fa));
        toggle.AddComponent(new RectCollider(toggleSize));
        string modeName = mode.Mode.ToString();
        toggle.AddComponent(new Button(ui.Gestures)).OnClick += () => _script.ChangeLanguage(modeName);
        var languageText = UiKit.Label(toggle, "Label", "Fa", new Vector2(0f, -3f), 44f, Palette.Cream, persian: false);

        return new ModeRow(mode.Mode, card, button)
        {
            StarBox = starBox,
            StarText = starText,
            ProgressFill = fill,
            PercentText = percent,
            LanguageButton = toggle,
            LanguageSprite = sprite,
            LanguageText = languageText,
            FaSprite = fa,
            EnSprite = en,
        };
    }

    /// <summary>
    /// The veil repeats the card's size and its corner radius of 50, so it covers the card exactly.
    /// The badge starts hidden and has no collider of its own.
    /// </summary>
    private static Node LockBadge(UiKit ui, Node card, ReadingDirection direction)
    {
        var badge = UiKit.Child(card, "Lock", Vector2.Zero);
        ui.Picture(badge, "Veil", ui.Art.Panel(new((int)CardSize.X, (int)CardSize.Y, 50f, Palette.Veil.WithAlpha(0.6f))), Vector2.Zero);
        MenuArt.Padlock(ui, badge, new Vector2(direction.X(-150f), 0f), 130f);
        badge.Active = false;
        return badge;
    }

    /// <summary>
    /// The message and the price label start empty, so the script has to fill both before it shows
    /// the panel.
    /// </summary>
    private void BuildUnlockPanel(UiKit ui)
    {
        var panel = Veiled("UnlockPanel");
        var card = ui.Panel(panel, "Card", new Vector2(540f, 920f), new Vector2(920f, 780f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Honey.WithAlpha(0.7f));
        ui.Picture(card, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.5f)), new Vector2(0f, -250f), new Vector2(380f));
        MenuArt.Padlock(ui, card, new Vector2(0f, -250f), 170f);
        _script.notEnoughStarsText = UiKit.Label(card, "Message", "", new Vector2(0f, -20f), 46f, Palette.Cream, FontWeight.Medium,
            boxWidth: 820f);
        _script.buyButton = ui.Button(card, "Buy", new Vector2(0f, 220f), new Vector2(660f, 150f), Palette.Honey, Palette.HoneyDeep,
            "", 50f, () => _script.UnlockModeWithCoin());
        // Relies on ui.Button naming its text node "Label"; if that name changed, the build would
        // fail here. The text then moves 30 to the left to make room for the coin at 265.
        _script.buyButtonText = _script.buyButton.Node.FindChild("Label")!.GetComponent<TextNode>()!;
        _script.buyButtonText.Node.Position = new Vector2(-30f, -4f);
        MenuArt.Coin(ui, _script.buyButton.Node, new Vector2(265f, 0f), 80f);
        var close = RoundButton(ui, card, "Close", new Vector2(400f, -330f), 100f, Palette.Rose, Palette.RoseDeep,
            () => _script.CloseNotEnoughStarsPanel());
        Cross(ui, close, 50f);
        _script.notEnoughStarsPanel = panel;
        _script.notEnoughStarsCard = card;
    }

    private void BuildMessagePanel(UiKit ui)
    {
        var panel = Veiled("MessagePanel");
        var card = ui.Panel(panel, "Card", new Vector2(540f, 920f), new Vector2(900f, 560f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Rose.WithAlpha(0.7f));
        var text = UiKit.Label(card, "Message", "", new Vector2(0f, -70f), 46f, Palette.Cream, FontWeight.Medium, boxWidth: 800f);
        // The component comes before the buttons because their callbacks are its own Hide and
        // Retry methods.
        var messages = panel.AddComponent(new MenuMessagePanel { messageText = text, card = card });
        messages.okButton = ui.Button(card, "Ok", new Vector2(0f, 170f), new Vector2(400f, 130f), Palette.Mint, Palette.MintDeep,
            MainMenuStrings.Ok, 56f, messages.Hide).Node;
        // Shares its position with the Ok button, so the two must not be shown together; Retry
        // therefore starts hidden.
        messages.retryButton = ui.Button(card, "Retry", new Vector2(0f, 170f), new Vector2(400f, 130f), Palette.Honey, Palette.HoneyDeep,
            MainMenuStrings.Retry, 56f, messages.Retry).Node;
        messages.retryButton.Active = false;
        _script.messagePanel = messages;
    }

    private void BuildLoadingPanel(UiKit ui)
    {
        var panel = Veiled("LoadingPanel");
        var spinner = UiKit.Child(panel, "Spinner", new Vector2(540f, 960f));
        ui.Picture(spinner, "Track", ui.Art.Ring(256, 18f, Palette.Cream.WithAlpha(0.25f)), Vector2.Zero, new Vector2(200f));
        var orbit = UiKit.Child(spinner, "Orbit", Vector2.Zero);
        // Dot and trail lie on the same circle: the dot is 91 from the centre, and the trail at
        // (-50, -76) is also about 91 away. Turning the orbit node thus carries both along the
        // track.
        ui.Picture(orbit, "Dot", ui.Art.Disc(64, Palette.Honey), new Vector2(0f, -91f), new Vector2(40f));
        ui.Picture(orbit, "Trail", ui.Art.Disc(64, Palette.Honey.WithAlpha(0.5f)), new Vector2(-50f, -76f), new Vector2(28f));
        orbit.AddComponent(new LoadingScript { rotateSpeed = 300f });
        _script.loadingPanel = panel;
    }

    /// <summary>A hidden full-screen layer whose dark veil keeps touches from the screen below.</summary>
    private Node Veiled(string name)
    {
        // The panel is returned already inactive, and callers go on adding children to it, which
        // stay hidden until the panel is activated.
        var panel = UiKit.Child(Canvas, name, Vector2.Zero);
        var veil = context.Ui.Picture(panel, "Veil", context.Ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.75f), Palette.Veil.WithAlpha(0.75f)),
            new Vector2(540f, 960f), new Vector2(Engine.Scenes.Camera.DesignWidth, Engine.Scenes.Camera.DesignHeight));
        veil.AddComponent(new RectCollider(new Vector2(Engine.Scenes.Camera.DesignWidth, Engine.Scenes.Camera.DesignHeight)));
        panel.Active = false;
        return panel;
    }

    /// <summary>
    /// Crosses two bars at 45 and -45 degrees to form an X. A size of 50 gives bars of 10 by 50.
    /// </summary>
    private static void Cross(UiKit ui, Node parent, float size)
    {
        foreach (float angle in new[] { 45f, -45f })
        {
            var bar = ui.Picture(parent, "Bar", ui.Art.Panel(new(16, 64, 7f, Palette.Cream)), Vector2.Zero, new Vector2(size * 0.2f, size));
            bar.Rotation = angle;
        }
    }
}
