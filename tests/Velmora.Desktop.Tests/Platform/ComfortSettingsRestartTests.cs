/*
 * Starts the desktop services twice on one data directory to check that comfort choices made in
 * the first run are in force in the second before a scene is shown. Start builds a new host, a
 * silent audio player and the services, then registers the scenes. ColourScheme.instance is shared
 * by the whole process, so the collection turns parallel running off and Dispose puts the standard
 * scheme back.
 */
using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;

namespace Velmora.Desktop.Tests.Platform;

/// <summary>The player's comfort choices through the real preferences file: chosen, saved, and in force after a restart.</summary>
[Collection(Name)]
public sealed class ComfortSettingsRestartTests : IDisposable
{
    // the colour set is process-wide: nothing else runs while these tests change it
    public const string Name = "ColourScheme";
    private readonly TempDataDir _dir = new();

    public void Dispose()
    {
        ColourScheme.instance = ColourScheme.Standard;
        _dir.Dispose();
    }

    [Fact]
    public void Choices_SurviveARestart_AndApplyBeforeTheFirstScene()
    {
        // The block disposes the first run before the second one opens the same directory.
        using (var first = Start(out _, out _))
        {
            // The object itself is discarded; setting its properties is what records the choices
            // in the preferences.
            _ = new ComfortSettings(first.Preferences)
            {
                MusicVolume = 30, EffectsVolume = 70, TextSize = 125, ReducedMotion = true,
                Palette = ColourPalette.Protanopia, HighContrast = true,
            };
        }

        using var second = Start(out var host, out var audio);

        // Choices are whole percentages and are applied as factors: volume 30 becomes 0.3 and text
        // size 125 becomes 1.25.
        Assert.Equal((0.3f, 0.7f), (audio.MusicVolume, audio.EffectsVolume));
        Assert.Equal((1.25f, true), (host.Comfort.TextScale, host.Comfort.ReducedMotion));
        Assert.Equal(ColourScheme.For(ColourPalette.Protanopia, highContrast: true), ColourScheme.instance);
    }

    [Fact]
    public void TheGame_IsToldTheBuildsVersion()
    {
        using var services = Start(out _, out _);
        Assert.Equal(GameVersion.Current, services.Game.Settings.AppVersion);
        Assert.Matches(@"^\d+\.\d+\.\d+$", services.Game.Settings.AppVersion);
    }

    private DesktopServices Start(out EngineHost host, out IAudioPlayer audio)
    {
        host = new EngineHost();
        audio = new SilentAudioPlayer();
        var services = new DesktopServices(_dir.Path, host, _ => { }, audio);
        GameScenes.Register(new SceneContext(host, services.Game, new UiKit(host.Gestures, new ArtCache()), () => { }));
        return services;
    }
}

[CollectionDefinition(ComfortSettingsRestartTests.Name, DisableParallelization = true)]
public sealed class ColourSchemeCollection;
