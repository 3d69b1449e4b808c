/*
 * Drives the settings screen by pointer and checks what each choice stores, what it changes at
 * once and what a fresh host takes from the same stores. Most tests call Open, which starts the
 * manager, enters the scene and steps it; Tap then presses nodes by slash-separated path, and
 * Shown and Laid read text back. The damaged-value test skips the screen and applies the settings
 * directly. The colour scheme is static and outlives a test, so Dispose puts the standard one
 * back.
 */
using System.Numerics;
using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Settings;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;

namespace Velmora.Game.Tests.Menus.Settings;

[Collection(GameManagerCollection.Name)]
public sealed class SettingsSceneTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit creates the class anew for each case, so every case has its own stores, while the
    /// pictures are shared through the class fixture.
    /// </summary>
    private readonly GameWorld _world = new();

    public enum Applied { MusicVolume, EffectsVolume, TextScale, ReducedMotion, ShapeCues, PlainBlackBackdrop, EnglishInterface }

    /// <summary>
    /// A volume starts at 100 and loses 10 per press, so two presses store 80 and play at 0.8. The
    /// switches are tapped on their "Off" node, which turns them on.
    /// </summary>
    [Theory]
    [InlineData("Music/Less", 2, PreferenceKeys.MusicVolume, 80, Applied.MusicVolume, 0.8f)]
    [InlineData("Effects/Less", 3, PreferenceKeys.EffectsVolume, 70, Applied.EffectsVolume, 0.7f)]
    [InlineData("TextSize/Choice150", 1, PreferenceKeys.TextSize, 150, Applied.TextScale, 1.5f)]
    [InlineData("TextSize/Choice125", 1, PreferenceKeys.TextSize, 125, Applied.TextScale, 1.25f)]
    [InlineData("ReducedMotion/Off", 1, PreferenceKeys.ReducedMotion, true, Applied.ReducedMotion, 1f)]
    [InlineData("Palette/ChoiceTritanopia", 1, PreferenceKeys.ColourPalette, "Tritanopia", Applied.ShapeCues, 1f)]
    [InlineData("Palette/ChoiceDeuteranopia", 1, PreferenceKeys.ColourPalette, "Deuteranopia", Applied.ShapeCues, 1f)]
    [InlineData("HighContrast/Off", 1, PreferenceKeys.HighContrast, true, Applied.PlainBlackBackdrop, 1f)]
    [InlineData("Language/ChoiceEnglish", 1, PreferenceKeys.InterfaceLanguage, "en", Applied.EnglishInterface, 1f)]
    public void EachControl_StoresItsKey_AppliesAtOnce_AndHoldsAfterARestart(string button, int presses, string key, object stored,
        Applied applied, float value)
    {
        Open();
        for (int i = 0; i < presses; i++) Tap(button);

        Assert.Equal(stored, _world.Preferences.Values[key]);
        Assert.Equal(value, Read(applied, _world.Host, _world.Audio), 3);

        // a new run over the same stored preferences starts with the choice in force
        ColourScheme.instance = ColourScheme.Standard;
        var host = new EngineHost();
        var audio = new RecordingAudio();
        // Registering the scenes is enough to apply the stored choices; none is entered. The
        // scheme was reset just above, so a palette left from the first half cannot pass the check
        // below.
        GameScenes.Register(new SceneContext(host, Services(host, audio), new UiKit(host.Gestures, shared.Art), () => { }));
        Assert.Equal(value, Read(applied, host, audio), 3);
    }

    [Fact]
    public void EffectsVolume_PlaysAPreviewAtTheNewLevel_AndVolumesStopAtTheirEnds()
    {
        Open(new EverySound());
        // Drops sounds from opening the screen, so the clip found below comes from the tap.
        _world.Audio.Played.Clear();
        Tap("Effects/Less");
        Assert.Contains("shot:tapClip", _world.Audio.Played);
        Assert.Equal(0.9f, _world.Audio.EffectsVolume, 3);

        // Ten taps reach 0 and two more must change nothing. The single tap on More then gives 10,
        // which shows that the extra taps were not counted below zero.
        for (int i = 0; i < 12; i++) Tap("Music/Less");
        Assert.Equal(0, _world.Preferences.Values[PreferenceKeys.MusicVolume]);
        Tap("Music/More");
        Assert.Equal(10, _world.Preferences.Values[PreferenceKeys.MusicVolume]);
    }

    [Fact]
    public void Track_SetsTheLevelUnderTheFinger_AndPreviewsEachNewLevel()
    {
        Open(new EverySound());
        var track = _world.Host.Scenes.ActiveScene!.Canvas.FindChild("Effects")!.FindChild("Track")!.WorldPosition;
        var input = _world.Host.Input;
        _world.Audio.Played.Clear();

        // Offsets are measured from the track's centre over a width of 520: a share of -0.2 lies
        // at 0.5 - 0.2 = 0.3 of the track, which is level 30.
        input.PointerDown(track + new Vector2(-0.2f * 520f, 0f));
        Step();
        Assert.Equal(30, _world.Preferences.Values[PreferenceKeys.EffectsVolume]);
        // These shares give 60, 90 and 110, and the last is held at 100.
        foreach (float share in new[] { 0.1f, 0.4f, 0.6f })
        {
            input.PointerMove(track + new Vector2(share * 520f, 0f));
            Step();
        }
        // Released where the finger already was, so the level stays at 100 and no fifth preview
        // plays.
        input.PointerUp(track + new Vector2(0.6f * 520f, 0f));
        Step();

        Assert.Equal(100, _world.Preferences.Values[PreferenceKeys.EffectsVolume]);
        Assert.Equal(1f, _world.Audio.EffectsVolume);
        Assert.Equal(4, _world.Audio.Played.Count(p => p == "shot:tapClip"));  // 30, 60, 90, 100
    }

    [Fact]
    public void MuteButton_WinsOverTheVolumes()
    {
        // Stored before Open, so the game starts muted.
        _world.Preferences.SetBool(PreferenceKeys.IsMute, true);
        Open();
        Tap("Music/More");
        Assert.Equal(0f, _world.Audio.MasterVolume);
        // Muting acts on the master volume alone; the music level keeps its own value.
        Assert.Equal(1f, _world.Audio.MusicVolume);
    }

    /// <summary>
    /// Bad values fall back to the default and are not pulled to the nearest valid one: 250 and -5
    /// both read as 100, and 130 does not become 125. Names must match exactly, so "EN" and the
    /// palette number "2" are refused.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKeys.MusicVolume, 250)]
    [InlineData(PreferenceKeys.MusicVolume, -5)]
    [InlineData(PreferenceKeys.EffectsVolume, "loud")]
    [InlineData(PreferenceKeys.TextSize, 130)]
    [InlineData(PreferenceKeys.TextSize, "big")]
    [InlineData(PreferenceKeys.ReducedMotion, "yes")]
    [InlineData(PreferenceKeys.ColourPalette, "Purple")]
    [InlineData(PreferenceKeys.ColourPalette, "2")]
    [InlineData(PreferenceKeys.HighContrast, 1)]
    [InlineData(PreferenceKeys.InterfaceLanguage, "EN")]
    [InlineData(PreferenceKeys.InterfaceLanguage, "fr")]
    [InlineData(PreferenceKeys.InterfaceLanguage, 1)]
    public void DamagedValues_ReadAsTheirDefaults(string key, object damaged)
    {
        // Written straight into the store, which lets a value of the wrong type in. One key is
        // damaged per case, yet all the settings are checked, so the damage must not spread.
        _world.Preferences.Values[key] = damaged;
        var settings = new ComfortSettings(_world.Preferences);
        settings.ApplyTo(_world.Host.Comfort, _world.Audio);

        Assert.Equal((100, 100, 100, false), (settings.MusicVolume, settings.EffectsVolume, settings.TextSize, settings.ReducedMotion));
        Assert.Equal((ColourPalette.Standard, false), (settings.Palette, settings.HighContrast));
        Assert.Same(ColourScheme.Standard, ColourScheme.instance);
        Assert.Equal((1f, 1f, 1f, false), (_world.Audio.MusicVolume, _world.Audio.EffectsVolume, _world.Host.Comfort.TextScale,
            _world.Host.Comfort.ReducedMotion));
        Assert.Equal(InterfaceLanguage.Persian, new LanguageSetting(_world.Preferences).Language);
    }

    [Fact]
    public void ChoosingEnglish_RelabelsTheScreenAtOnce_AndBackToPersian()
    {
        Open();
        Tap("Language/ChoiceEnglish");
        Step();

        Assert.Equal(("Settings", "Music volume", "Back"), (Shown("Title"), Shown("Music/Title"), Shown("Back/Label")));
        Assert.Equal(InterfaceLanguage.English, GameManager.instance!.Services.Language.Current);
        // English numbers keep their Latin digits and read left to right
        Assert.Equal("100%", Laid("Music/Value"));

        Tap("Language/ChoicePersian");
        Step();
        Assert.Equal((SettingsStrings.Title.Persian, "۱۰۰٪"), (Shown("Title"), Laid("Music/Value")));
        Assert.False(_world.Host.Comfort.LeftToRightInterface);
    }

    [Fact]
    public void Screen_ShowsTheVersionTheHostGave()
    {
        Open(services: Services(_world.Host, _world.Audio, new GameSettings { AppVersion = "2.3.4" }));
        var version = _world.Host.Scenes.ActiveScene!.Canvas.FindChild("Version")!.GetComponent<Engine.Ui.TextNode>()!;
        Assert.Equal("نسخه‌ی 2.3.4", version.Text);
        // Keeps the version's digits Latin inside the Persian sentence.
        Assert.False(version.PersianDigits);
    }

    public void Dispose()
    {
        ColourScheme.instance = ColourScheme.Standard;
        _world.Dispose();
    }

    /// <summary>
    /// Turns each effect into a number so that one theory can compare them all; switches read as 1
    /// or 0. The colour cases read static state and ignore the host passed in. The last arm is the
    /// black backdrop, and a new member of Applied without its own arm would land there too.
    /// </summary>
    private static float Read(Applied applied, EngineHost host, IAudioPlayer audio) => applied switch
    {
        Applied.MusicVolume => audio.MusicVolume,
        Applied.EffectsVolume => audio.EffectsVolume,
        Applied.TextScale => host.Comfort.TextScale,
        Applied.ReducedMotion => host.Comfort.ReducedMotion ? 1f : 0f,
        Applied.ShapeCues => ColourScheme.instance.ShapeCues ? 1f : 0f,
        Applied.EnglishInterface => host.Comfort.LeftToRightInterface ? 1f : 0f,
        _ => Palette.NightTop == Rgba.Black && Palette.NightBottom == Rgba.Black ? 1f : 0f,
    };

    /// <summary>The world's stores under another host (a new run) or with other build settings.</summary>
    private GameServices Services(EngineHost host, IAudioPlayer audio, GameSettings? settings = null) => new()
    {
        Preferences = _world.Preferences, Credentials = _world.Credentials, Content = _world.Content, Scenes = host.Scenes,
        Audio = audio, Analytics = _world.Analytics, Toasts = _world.Toasts, Settings = settings ?? new GameSettings(),
    };

    /// <summary>
    /// When services are given they are used as they are, and sounds is ignored.
    /// </summary>
    private void Open(ISoundBank? sounds = null, GameServices? services = null)
    {
        var manager = _world.StartManager(services ?? _world.Services(sounds: sounds));
        var context = new SceneContext(_world.Host, manager.Services, new UiKit(_world.Host.Gestures, shared.Art), () => { });
        _world.Host.Scenes.Register(SettingsScene.SceneName, () => new SettingsScene(context));
        _world.EnterScene(SettingsScene.SceneName);
        Step();
    }

    private string Shown(string path) => Find(path).GetComponent<Engine.Ui.TextNode>()!.Text;

    /// <summary>The text as drawn: shaped, in visual order.</summary>
    private string Laid(string path)
    {
        // Draws first, because the runs read below come from the laid-out block.
        Engine.Rendering.SceneDrawer.Draw(_world.Host.Scenes, new Engine.Rendering.RecordingRenderer());
        return string.Concat(Find(path).GetComponent<Engine.Ui.TextNode>()!.Block.Runs.Select(r => r.Visual));
    }

    private Node Find(string path)
    {
        Node node = _world.Host.Scenes.ActiveScene!.Canvas;
        foreach (string name in path.Split('/')) node = node.FindChild(name) ?? throw new InvalidOperationException($"no {name} in {path}");
        return node;
    }

    private void Tap(string path)
    {
        var node = Find(path);
        _world.Host.Input.PointerDown(node.WorldPosition);
        Step();
        _world.Host.Input.PointerUp(node.WorldPosition);
        Step();
    }

    /// <summary>
    /// Three frames per step, so a Tap spends three on the press and three on the release.
    /// </summary>
    private void Step()
    {
        for (int i = 0; i < 3; i++) _world.Host.Step(Frame);
    }

    private sealed class EverySound : ISoundBank
    {
        /// <summary>
        /// Answers any name with a short silent clip, so a sound can be played and recorded without
        /// real audio files.
        /// </summary>
        public SoundClip? Find(string name) => new(name, new short[8], 8000, 1);
    }
}
