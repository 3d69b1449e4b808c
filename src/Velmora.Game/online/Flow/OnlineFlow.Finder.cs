/*
 * Builds the search screen and hands its movable pieces to an OpponentFinderMenu, which controls
 * them. The player's card and the opponent's come from the same helper and differ only in colours
 * and place. The opponent's half holds both a card and a loading group, one for each stage of the
 * search. Nothing is hidden or animated here; names, ranks and portraits start blank.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

// The opponent search: the player above, the opponent below, the VS badge and two streaks between them.
public static partial class OnlineFlow
{
    private static Node BuildOpponentFinder(UiKit ui, Node root, OnlineFlowContext flow)
    {
        var screen = Screen(ui, root, "OpponentFinderMenu");
        var menu = new OpponentFinderMenu(flow);

        // The outer node carries the screen position and the container inside it rests at zero.
        // The menu can thus shift the container by local offsets, with zero as its resting place,
        // without knowing where the half lies.
        var top = UiKit.Child(screen, "PlayerSide", new Vector2(540f, 520f));
        menu.playerContainer = UiKit.Child(top, "PlayerContainer", Vector2.Zero);
        (menu.playerImage, menu.playerNameText, menu.playerRankText) = PlayerCard(ui, menu.playerContainer, Palette.Sky, Palette.SkyDeep);

        var bottom = UiKit.Child(screen, "OpponentSide", new Vector2(540f, 1400f));
        menu.opponentContainer = UiKit.Child(bottom, "OpponentContainer", Vector2.Zero);
        (menu.opponentImage, menu.opponentNameText, menu.opponentRankText) = PlayerCard(ui, menu.opponentContainer, Palette.Rose, Palette.RoseDeep);

        // Shares its parent and origin with the opponent's card, so the two overlap and are meant
        // to be switched by turns. Both are still active when this method returns.
        menu.loadingContainer = UiKit.Child(bottom, "LoadingContainer", Vector2.Zero);
        Spinner(ui, menu.loadingContainer, new Vector2(0f, -40f));
        UiKit.Label(menu.loadingContainer, "Text", OnlineFlowStrings.Searching, new Vector2(0f, 120f), 54f, Palette.Cream);

        // The streaks are made before the badge so that it covers their crossing in the middle.
        // They lie 40 above and 40 below the centre line.
        var middle = UiKit.Child(screen, "Middle", new Vector2(540f, 960f));
        menu.line1 = Streak(ui, middle, "Line1", new Vector2(0f, -40f), Palette.Sky);
        menu.line2 = Streak(ui, middle, "Line2", new Vector2(0f, 40f), Palette.Rose);
        menu.vsContainer = VsBadge(ui, middle);

        screen.AddComponent(menu);
        return screen;
    }

    /// <summary>A player's card: portrait in a glowing ring, name and league.</summary>
    private static (CharacterPortrait, TextNode, TextNode) PlayerCard(UiKit ui, Node parent, Rgba top, Rgba bottom)
    {
        // The pieces hang directly from the given parent, not from this panel, so the parent is
        // the node to move or hide for the whole card. The panel comes first to stay behind the
        // rest.
        ui.Panel(parent, "Card", Vector2.Zero, new Vector2(820f, 420f), top, bottom, 60f, border: Palette.Cream);
        FlowArt.Glow(ui, parent, new Vector2(200f, 0f), 340, Palette.Cream.WithAlpha(0.5f));
        var portrait = CharacterPortrait.Create(parent, "Picture", new Vector2(200f, 0f), 300f);
        var name = UiKit.Label(parent, "Name", "", new Vector2(-170f, -50f), 56f, Palette.Cream, boxWidth: 400f);
        var rankPill = ui.Panel(parent, "Rank", new Vector2(-170f, 80f), new Vector2(260f, 90f), Palette.Honey, Palette.HoneyDeep, 45f);
        FlowArt.Picture(ui, rankPill, "Trophy", Core.Art.ArtNames.Icon.Trophy, new Vector2(90f, 0f), new Vector2(64f, 64f));
        var rank = UiKit.Label(rankPill, "Text", "", new Vector2(-30f, -4f), 48f, Palette.CocoaDeep);
        return (portrait, name, rank);
    }

    /// <summary>
    /// Returns the outer node, with the bar in a child at zero, so that moving or scaling the
    /// streak leaves the bar's own placement alone. The bar fades from the given colour to one 40%
    /// nearer white.
    /// </summary>
    private static Node Streak(UiKit ui, Node parent, string name, Vector2 position, Rgba color)
    {
        var streak = UiKit.Child(parent, name, position);
        var holder = UiKit.Child(streak, "Bar", Vector2.Zero);
        holder.AddComponent(new SpriteRenderer(ui.Art.Panel(new RoundedRectStyle(900, 26, 13f, color, Rgba.Lerp(color, Rgba.White, 0.4f)))));
        return streak;
    }

    /// <summary>
    /// Stacked from back to front: glow, disc, rim, text. One node is returned so that the badge
    /// moves and scales as a whole.
    /// </summary>
    private static Node VsBadge(UiKit ui, Node parent)
    {
        var vs = UiKit.Child(parent, "VsContainer", Vector2.Zero);
        FlowArt.Glow(ui, vs, Vector2.Zero, 300, Palette.Honey.WithAlpha(0.7f));
        ui.Picture(vs, "Disc", ui.Art.Disc(200, Palette.HoneyDeep), Vector2.Zero);
        ui.Picture(vs, "Rim", ui.Art.Ring(200, 10f, Palette.Cream), Vector2.Zero);
        UiKit.Label(vs, "Text", OnlineFlowStrings.Versus, new Vector2(0f, -6f), 90f, Palette.Cream, persian: false);
        return vs;
    }
}
