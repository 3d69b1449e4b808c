using System.Collections;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>The banner that greets the first level of a season: the section's name and "شروع فصل" with the season's.</summary>
public sealed class SeasonCanvas : InstanceComponent<SeasonCanvas>
{
    /// <summary>
    /// Counted from the start of the pop-up, so it includes the fade-in; with the fade-out the
    /// banner is up for 3.5 seconds.
    /// </summary>
    public const float ShowSeconds = 3f;
    public const float FadeOutSeconds = 0.5f;

    public Node banner = null!;
    public TextNode modeText = null!;
    public TextNode seasonText = null!;

    private SequenceHandle _showing;

    public static SeasonCanvas Create(Node canvas, SceneContext context)
    {
        var ui = context.Ui;
        // the component sits on an always-active root: its sequence must outlive the banner's hiding
        var root = UiKit.Child(canvas, "SeasonCanvas", Vector2.Zero);
        var banner = UiKit.Child(root, "SeasonBanner", new Vector2(540f, 560f));
        ui.Picture(banner, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.45f)), Vector2.Zero, new Vector2(1000f, 420f));
        ui.Panel(banner, "Body", Vector2.Zero, new Vector2(860f, 260f), Palette.Rose, Palette.RoseDeep, 70f,
            border: Palette.Cream.WithAlpha(0.6f));
        var season = root.AddComponent(new SeasonCanvas { banner = banner });
        season.modeText = FadingText(banner, "Mode", new Vector2(0f, -60f), 54f, Palette.Cream.WithAlpha(0.9f));
        season.seasonText = FadingText(banner, "Season", new Vector2(0f, 38f), 76f, Palette.Cream);
        // a larger text size keeps both lines on the banner (860 × 260) and apart
        season.modeText.Room = new Vector2(760f, 80f);
        season.seasonText.Room = new Vector2(780f, 115f);
        banner.Active = false;
        return season;
    }

    /// <summary>Called by the level loaders with the 0-based index of a level that opens a season.</summary>
    public void ShowSeasonStart(int levelNumber)
    {
        var manager = GameManager.instance;
        if (manager is null) return;
        if (BannerTexts(manager.selectedMode, manager.selectedLang, levelNumber) is var (mode, season))
        {
            modeText.Text = mode;
            seasonText.Text = season;
        }
        _showing.Stop();
        _showing = StartSequence(Show());
    }

    /// <summary>The section and the season a level opens; the season is named, or numbered where its list has no names.</summary>
    public static (string Mode, string Season)? BannerTexts(GameplayModes mode, Lang lang, int levelNumber)
    {
        string? section = mode switch
        {
            GameplayModes.DonutMode_1 => LevelSelectStrings.Sweets,
            GameplayModes.DonutMode_2 => LevelSelectStrings.Snacks,
            GameplayModes.CookieMode => LevelSelectStrings.Jam,
            GameplayModes.BonzaMode => LevelSelectStrings.Candy,
            _ => null,
        };
        if (section is null) return null;
        int s = levelNumber / SeasonPaging.SeasonSize;
        return (section, LevelSelectStrings.SeasonStart + NameHelper.SeasonNameInText(NameHelper.SeasonNames(mode, lang), s));
    }

    private IEnumerator Show()
    {
        // Tweens of an interrupted showing could still be driving alpha or scale, so they go
        // before the start values are set.
        banner.KillTweens();
        banner.Active = true;
        banner.Alpha = 1f;
        banner.Scale = new Vector2(0.6f);
        banner.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        foreach (var text in new[] { modeText, seasonText })
        {
            text.Node.KillTweens();
            text.Node.Alpha = 0f;
            // The TextFade is there because FadingText adds one to both labels.
            text.Node.GetComponent<TextFade>()!.FadeIn();
        }
        yield return Wait.Seconds(ShowSeconds);
        modeText.Node.TweenAlpha(0f, FadeOutSeconds);
        seasonText.Node.TweenAlpha(0f, FadeOutSeconds);
        banner.TweenAlpha(0f, FadeOutSeconds);
        // Waits out the fade tweens; hiding the banner at once would cut them off.
        yield return Wait.Seconds(FadeOutSeconds);
        banner.Active = false;
    }

    /// <summary>
    /// Starts the label transparent and empty; Show brings it in later. With no StoryTeller
    /// instance the condition given to TextFade is false.
    /// </summary>
    private static TextNode FadingText(Node parent, string name, Vector2 at, float size, Rgba color)
    {
        var text = UiKit.Label(parent, name, "", at, size, color);
        text.Node.Alpha = 0f;
        // outside a story a faded-in text stays until it is faded out here
        text.Node.AddComponent(new TextFade(() => Story.StoryTeller.instance?.isActive ?? false));
        return text;
    }
}
