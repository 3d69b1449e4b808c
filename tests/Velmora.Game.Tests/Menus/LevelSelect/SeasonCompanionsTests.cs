/*
 * Exercises what accompanies the level list: the season-start banner, the pulsing season-finish
 * text and the stage chosen by the local hour. Each test case gets its own PanelWorld, because
 * xunit builds the class anew for every case, and has to call Enter before it uses the active
 * scene's canvas. The tests attach a component to that canvas, move time on with Run and read the
 * resulting nodes. StageFor does this for the stage, with HourClock in place of the real clock so
 * that the hour comes from the test data.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

/// <summary>
/// Classes in the same xunit collection do not run in parallel with each other, which matters
/// because these tests set the mode and language on the game manager.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class SeasonCompanionsTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The level is a zero-based index with twenty levels to a season: 200 / 20 + 1 gives season
    /// 11, and 40 / 20 + 1 gives season 3.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.CookieMode, Lang.Fa, 20, "بخش مربا", "شروع فصل مربای به")]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 0, "بخش شیرینی", "شروع فصل کیک یزدی")]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, 200, "بخش آبنبات", "شروع فصل 11")] // past the name list: numbered
    [InlineData(GameplayModes.BonzaMode, Lang.En, 40, "بخش آبنبات", "شروع فصل 3")]   // the English sets have no names
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, 20, "بخش تنقلات", "شروع فصل 2")]
    [InlineData(GameplayModes.JellyMode, Lang.Fa, 20, "", "")]                        // the story keeps the texts
    public void SeasonStart_NamesTheSectionAndSeasonThenGoesAway(GameplayModes mode, Lang lang, int level, string modeText, string seasonText)
    {
        _world.Enter();
        // The banner is created before the mode and language are set, so its texts must come from
        // what the manager holds when ShowSeasonStart is called.
        var banner = SeasonCanvas.Create(_world.World.Host.Scenes.ActiveScene!.Canvas, Context());
        _world.Manager.selectedMode = mode;
        _world.Manager.selectedLang = lang;

        banner.ShowSeasonStart(level);
        _world.Run(2.5f);
        Assert.True(banner.banner.Active);
        Assert.Equal(modeText, banner.modeText.Text);
        Assert.Equal(seasonText, banner.seasonText.Text);
        Assert.Equal(1f, banner.seasonText.Node.Alpha, 2);

        _world.Run(1.2f);
        Assert.False(banner.banner.Active);
    }

    [Fact]
    public void SeasonFinishText_PulsesWhileShownAndStopsWhenHidden()
    {
        _world.Enter();
        var node = UiKit.Child(_world.World.Host.Scenes.ActiveScene!.Canvas, "Finish", Vector2.Zero);
        var text = node.AddComponent(new TextNode("", 40f));
        var finish = node.AddComponent(new SeasonFinishText());

        finish.Show("مربای به");
        Assert.Equal("تبریک!! فصل مربای به تمام شد", text.Text);
        // The pulse starts late: the scale is still 1 after 0.4 s and reaches its peak at 1 s in
        // all.
        _world.Run(0.4f);
        Assert.Equal(1f, node.Scale.X, 2);
        _world.Run(0.6f);
        Assert.Equal(1.2f, node.Scale.X, 1);
        _world.Run(2.5f);                              // a round lasts 2.5 s: at its peak again
        Assert.Equal(1.2f, node.Scale.X, 1);

        finish.Hide();
        _world.Run(1f);
        Assert.False(node.Active);
        Assert.Equal(1f, node.Scale.X);
        // Nothing left to kill under this id means that Hide ended the pulse itself, so no tween
        // can go on scaling the hidden node.
        Assert.Equal(0, _world.World.Host.Tweens.Kill(SeasonFinishText.TweenId));
    }

    /// <summary>
    /// Night wraps round midnight: it begins with hour 20 and lasts through hour 5, so the four
    /// rows stand on both sides of each boundary.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Stage_ByTheLocalHour(int hour, bool night)
    {
        Assert.Equal(night, StagePicker.IsNight(hour));

        var stage = StageFor(hour);

        Assert.Equal(night, stage.IsNightStage);
        Assert.Equal(night, stage.Stage!.Name.Contains("Night"));
        Assert.Equal(night ? StageManager.NightTint : Rgba.White, stage.donutCharacter!.Color);
        Assert.Contains(night ? "music:night" : "music:day", _world.World.Audio.Played);
    }

    /// <summary>
    /// Neither name is a night stage, so the filter would leave nothing to pick from; the whole
    /// list comes back instead, in its order.
    /// </summary>
    [Fact]
    public void Candidates_FallBackToEveryStage() =>
        Assert.Equal(["Sunny", "Garden"], StagePicker.Candidates(["Sunny", "Garden"], night: true));

    private StageManager StageFor(int hour)
    {
        _world.Enter();
        var services = _world.World.Services();
        // The world's services are carried over one by one, and only the clock is replaced.
        var clocked = new GameServices
        {
            Preferences = services.Preferences, Credentials = services.Credentials, Content = services.Content,
            Scenes = services.Scenes, Audio = services.Audio, Analytics = services.Analytics, Toasts = services.Toasts,
            Clock = new HourClock(hour),
        };
        var context = Context(clocked);
        var canvas = _world.World.Host.Scenes.ActiveScene!.Canvas;
        var node = UiKit.Child(canvas, "Stage", Vector2.Zero);
        var stage = new StageManager(context)
        {
            stageTemplates = StageManager.DefaultStages(context.Ui),
            stageContainer = node,
            donutCharacter = UiKit.Child(node, "Donut", Vector2.Zero),
            dayMusic = new("day", new short[4], 8000, 1),
            nightMusic = new("night", new short[4], 8000, 1),
        };
        // The templates, container and music are set before the stage is attached; the short run
        // then lets it choose before the caller looks.
        node.AddComponent(stage);
        _world.Run(0.02f);
        return stage;
    }

    private SceneContext Context(GameServices? services = null) =>
        new(_world.World.Host, services ?? _world.World.Services(), _world.Ui, () => { });

    /// <summary>
    /// With UTC as the local zone, GetLocalNow gives the requested hour on a machine in any time
    /// zone. The hour must lie in 0 to 23, or the date constructor throws.
    /// </summary>
    private sealed class HourClock(int hour) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 20, hour, 30, 0, TimeSpan.Zero);
    }
}
