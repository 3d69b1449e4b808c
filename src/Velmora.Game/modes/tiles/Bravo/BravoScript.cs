using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.Bravo;

/// <summary>
/// The praise banner shown for each found word, shared by the tile and letter-swipe modes: the i-th word found
/// gets the i-th praise (the last one repeats), and negative indexes show the warnings of the Cookie mode.
/// Only one banner is on screen at a time.
/// </summary>
public sealed class BravoScript(UiKit ui) : InstanceComponent<BravoScript>
{
    public const float WarningScale = 0.5f;
    /// <summary>Where banners sit on their holder; the canvas is y-down, so "above" is a smaller y.</summary>
    public static readonly Vector2 PraisePosition = new(0f, -19f);
    public static readonly Vector2 WarningPosition = new(0f, -160f);

    public readonly List<BravoLook> bravoSpriteList =
    [
        new(BravoStrings.Good, Palette.Mint, Palette.MintDeep),
        new(BravoStrings.Great, Palette.Sky, Palette.SkyDeep),
        new(BravoStrings.Superb, Palette.Berry, Palette.BerryDeep),
        new(BravoStrings.Wonderful, Palette.Rose, Palette.RoseDeep),
        new(BravoStrings.Matchless, Palette.Honey, Palette.HoneyDeep),
    ];

    public readonly List<BravoLook> warningSpriteList = [new(BravoStrings.Repeated, Palette.Cocoa, Palette.CocoaDeep)];

    /// <summary>Builds a banner on <paramref name="parent"/> at <paramref name="position"/> (canvas pixels).</summary>
    public static BravoScript Create(Node parent, UiKit ui, Vector2 position)
    {
        var holder = UiKit.Child(parent, "Bravo", position);
        return holder.AddComponent(new BravoScript(ui));
    }

    /// <summary>The banner currently shown, if any.</summary>
    public BravoAnimation? Current
    {
        get
        {
            foreach (var child in Node.Children)
                if (!child.IsDestroyed && child.GetComponent<BravoAnimation>() is { } banner) return banner;
            return null;
        }
    }

    /// <summary>Shows the praise of the <paramref name="index"/>-th found word, or warning −<paramref name="index"/> when negative.</summary>
    public void CreateBravo(int index)
    {
        foreach (var child in Node.Children)
            if (child.GetComponent<BravoAnimation>() is not null) child.Destroy();

        bool isWarning = index < 0;
        var looks = isWarning ? warningSpriteList : bravoSpriteList;
        if (looks.Count == 0) return;
        // an index past the end repeats the last picture rather than failing mid-play
        int at = Math.Min(isWarning ? -index - 1 : index, looks.Count - 1);

        var banner = BuildBanner(looks[at]);
        banner.Position = isWarning ? WarningPosition : PraisePosition;
        var animation = banner.AddComponent(new BravoAnimation());
        if (isWarning) animation.scaleMultiplier = WarningScale;
        animation.Play();
    }

    private Node BuildBanner(BravoLook look)
    {
        var banner = UiKit.Child(Node, "Banner", Vector2.Zero);
        ui.Picture(banner, "Glow", ui.Art.Glow(256, look.Top.WithAlpha(0.55f)), Vector2.Zero, new Vector2(820f, 360f));
        foreach (float side in new[] { -1f, 1f })
            ui.Panel(banner, "Tail", new Vector2(side * 300f, 34f), new Vector2(150f, 110f), look.Bottom, look.Bottom, 30f);
        ui.Panel(banner, "Ribbon", Vector2.Zero, new Vector2(600f, 160f), look.Top, look.Bottom, 80f,
            border: Palette.Cream.WithAlpha(0.7f));
        ui.Picture(banner, "StarLeft", ui.Art.Star(128, Palette.Cream), new Vector2(-250f, -70f), new Vector2(70f));
        ui.Picture(banner, "StarRight", ui.Art.Star(128, Palette.Cream), new Vector2(250f, -70f), new Vector2(54f));
        UiKit.Label(banner, "Text", look.Text, new Vector2(0f, -6f), 96f, Palette.Cream);
        return banner;
    }
}
