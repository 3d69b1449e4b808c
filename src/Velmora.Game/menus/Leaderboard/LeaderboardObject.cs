/*
 * Builds one leaderboard row as a small tree of nodes, then writes a user's record into it. Create
 * lays the row out with empty texts and keeps references to the parts that change. Fill asks
 * LeaderboardRowRules.Describe for a view and copies it into those parts, leaving the face to
 * ShowFace and the badges to ShowBadges. The art and reading direction given to Create stay with
 * the row, because filling also swaps textures and moves nodes.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// One row of a leaderboard, read from the interface's starting side: rank, face, name with its medal and VIP-win
/// badges, and the score with its currency at the far end.
/// </summary>
public sealed class LeaderboardObject : Component
{
    public TextNode rankText = null!;
    public TextNode nameText = null!;
    public TextNode scoreText = null!;
    public SpriteRenderer icon = null!;
    public Node wordIcon = null!;
    public Node medalBadge = null!;
    public TextNode medalText = null!;
    public Node vipWinBadge = null!;
    public TextNode vipWinText = null!;
    public SpriteRenderer background = null!;
    public SpriteRenderer rankDisc = null!;
    public Node podiumGlow = null!;
    public SpriteRenderer avatar = null!;
    public SpriteRenderer avatarRim = null!;
    public TextNode avatarInitial = null!;

    /// <summary>
    /// Set in Create's initializer and read again on each Fill, so a row constructed without Create
    /// would fail there on a null _art.
    /// </summary>
    private LeaderboardArt _art = null!;
    private ReadingDirection _direction;

    /// <summary>What the row shows now; null until filled.</summary>
    public LeaderboardRowView? View { get; private set; }

    /// <summary>
    /// The raw record that View was worked out from; null until filled.
    /// </summary>
    public VelmoraLeaderboardUser? User { get; private set; }

    /// <summary>
    /// BadgesRight is where the name starts, measured from the row's centre. The face's rim ends at
    /// 268 - 58 = 210, which leaves 20 pixels between face and name. BadgeStep is the distance
    /// between the centres of two neighbouring badges.
    /// </summary>
    public const float BadgeStep = 150f, BadgesRight = 190f;

    /// <param name="direction">Positions below are a Persian reader's; an English row mirrors them.</param>
    public static LeaderboardObject Create(UiKit ui, LeaderboardArt art, Node parent, ReadingDirection direction)
    {
        var node = UiKit.Child(parent, "LeaderboardObject", Vector2.Zero);
        var row = node.AddComponent(new LeaderboardObject { _art = art, _direction = direction });
        row.background = node.AddComponent(new SpriteRenderer(art.RowBackground) { Tint = LeaderboardArt.RowTint });

        row.podiumGlow = ui.Picture(node, "PodiumGlow", art.Glow, new Vector2(direction.X(385f), 0f), new Vector2(170f));
        row.rankDisc = ui.Picture(node, "Rank", art.PlainRank, new Vector2(direction.X(385f), 0f), new Vector2(96f)).GetComponent<SpriteRenderer>()!;
        ui.Picture(row.rankDisc.Node, "Rim", art.RankRim, Vector2.Zero, new Vector2(96f));
        row.rankText = UiKit.Label(row.rankDisc.Node, "RankText", "", new Vector2(0f, -4f), 44f, Palette.Cream);

        var face = UiKit.Child(node, "Face", new Vector2(direction.X(268f), 0f));
        ui.Picture(face, "Back", art.AvatarBack, Vector2.Zero, new Vector2(112f));
        row.avatar = ui.Picture(face, "Avatar", art.AvatarBack, new Vector2(0f, 2f), new Vector2(92f)).GetComponent<SpriteRenderer>()!;
        row.avatarInitial = UiKit.Label(face, "Initial", "", new Vector2(0f, -4f), 54f, Palette.Cream);
        row.avatarRim = ui.Picture(face, "Rim", art.AvatarRim, Vector2.Zero, new Vector2(116f)).GetComponent<SpriteRenderer>()!;

        row.nameText = UiKit.Label(node, "Name", "", new Vector2(direction.X(BadgesRight), -26f), 44f, Palette.Cream);
        direction.AnchorAtStart(row.nameText);
        // a name keeps the digits its owner typed
        row.nameText.PersianDigits = false;
        (row.medalBadge, row.medalText) = Badge(ui, art, node, "MedalBadge", art.Medal, Palette.Honey, direction);
        (row.vipWinBadge, row.vipWinText) = Badge(ui, art, node, "VipWinBadge", art.Crown, Palette.Sky, direction);

        var score = ui.Picture(node, "ScorePill", art.ScorePill, new Vector2(direction.X(-300f), 0f));
        // Both score icons share this spot in the pill, and Fill turns on the one that suits the
        // list.
        var iconAt = new Vector2(direction.X(-78f), 0f);
        row.icon = ui.Picture(score, "Icon", art.Velmora ?? art.Dot, iconAt, new Vector2(62f)).GetComponent<SpriteRenderer>()!;
        row.wordIcon = ui.Picture(score, "WordIcon", art.WordTile, iconAt, new Vector2(60f));
        UiKit.Label(row.wordIcon, "Letter", "آ", new Vector2(0f, -2f), 40f, Palette.CocoaDeep);
        row.scoreText = UiKit.Label(score, "Score", "", new Vector2(direction.X(28f), -4f), 46f, Palette.Cream);
        return row;
    }

    private static (Node, TextNode) Badge(UiKit ui, LeaderboardArt art, Node row, string name, ITexture? picture, Rgba color,
        ReadingDirection direction)
    {
        // The X given here is provisional: ShowBadges sets it again for a badge it shows, but
        // keeps this Y of 34.
        var badge = ui.Picture(row, name, art.BadgePill, new Vector2(direction.X(BadgesRight - 68f), 34f));
        ui.Picture(badge, "Icon", picture ?? art.Dot, new Vector2(direction.X(40f), 0f), new Vector2(44f));
        var text = UiKit.Label(badge, "Count", "", new Vector2(direction.X(-20f), -3f), 34f, color);
        return (badge, text);
    }

    /// <summary>Shows <paramref name="user"/>, whose list is already set on it.</summary>
    public void Fill(VelmoraLeaderboardUser user)
    {
        User = user;
        // The score icon is chosen from the list type stored on the record, so a record marked
        // with the wrong list would show the wrong icon.
        var view = LeaderboardRowRules.Describe(user);
        View = view;

        rankText.Text = view.RankText;
        rankText.Color = LeaderboardArt.RankTextColor(view.Podium);
        rankDisc.Texture = _art.RankDisc(view.Podium);
        podiumGlow.Active = view.Podium > 0;
        // A rank outside the first three has Podium 0 and falls into the default arm; its bronze
        // is not seen, because the glow has just been switched off.
        podiumGlow.Color = view.Podium switch
        {
            1 => LeaderboardArt.Gold,
            2 => LeaderboardArt.Silver,
            _ => LeaderboardArt.Bronze,
        };

        nameText.Text = view.NameText;
        background.Tint = view.IsUser ? LeaderboardArt.UserTint : LeaderboardArt.RowTint;
        icon.Node.Active = view.Icon == ScoreIcon.Velmora;
        wordIcon.Active = view.Icon == ScoreIcon.Word;
        scoreText.Text = view.ScoreText;

        ShowFace(user.DisplayName, view);
        ShowBadges(view);
    }

    private void ShowFace(string? displayName, LeaderboardRowView view)
    {
        avatarRim.Texture = _art.PodiumRim(view.Podium);
        // The raw name is used, not the shown one, because the guest prefix is already replaced in
        // NameText. The index is null for a guest, an empty name or an empty avatar list, and the
        // face then shows an initial.
        var picture = LeaderboardRowRules.AvatarIndex(displayName, _art.Avatars.Count) is { } index ? _art.Avatars[index] : null;
        if (picture is not null)
        {
            avatar.Texture = picture;
            // Both outcomes set this flag, so filling a row again cannot leave the previous user's
            // letter over a picture.
            avatarInitial.Node.Active = false;
            return;
        }
        // Taken from the shown name, so a guest gets the first letter of the guest label; a name
        // without any letter or digit gives "?".
        string initial = LeaderboardRowRules.Initial(view.NameText);
        avatar.Texture = _art.InitialDisc(initial);
        avatarInitial.Text = initial;
        avatarInitial.Node.Active = true;
    }

    // badges line up from the name's start under it, so a row with one badge has no hole
    private void ShowBadges(LeaderboardRowView view)
    {
        // The first badge is centred at 190 - 68 = 122. With both badges the medal takes 122 and
        // the VIP badge 122 - 150 = -28; a VIP badge alone takes 122, since x is stepped only
        // after a shown medal. The direction is applied to these values afterwards.
        float x = BadgesRight - 68f;
        medalBadge.Active = view.ShowsMedalBadge;
        if (view.ShowsMedalBadge)
        {
            medalText.Text = view.MedalCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            medalBadge.Position = new Vector2(_direction.X(x), medalBadge.Position.Y);
            x -= BadgeStep;
        }
        vipWinBadge.Active = view.ShowsVipWinBadge;
        if (view.ShowsVipWinBadge)
        {
            vipWinText.Text = view.VipWinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            vipWinBadge.Position = new Vector2(_direction.X(x), vipWinBadge.Position.Y);
        }
        // without badges the name sits in the middle of the row
        nameText.Node.Position = new Vector2(_direction.X(BadgesRight), view.ShowsMedalBadge || view.ShowsVipWinBadge ? -26f : -4f);
    }
}
