/*
 * Sets up the game in its constructor, but the list and the story teller exist only once Enter has
 * loaded a scene, whose Build creates them and stores them here. A test therefore calls Enter
 * first, then usually Completed, Open, and Run or Tap. Scenes the list asks for are added to
 * Loaded and not entered. Dispose clears the static instances, so that the next test does not meet
 * this world's objects.
 */
using Velmora.Engine.Audio;
using Velmora.Engine.Gestures;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

/// <summary>
/// A headless game whose menu and gameplay scenes carry the level list and the story overlay, with a small
/// story of three episodes and a sound for every clip name.
/// </summary>
public sealed class PanelWorld : IDisposable
{
    /// <summary>
    /// The default story, used unless a test passes its own. The third episode has no dialogs.
    /// </summary>
    public const string Story = """
        [
          {"EpisodeNumber":0,"Title":"آغاز","Place":"کوچه","Time":"none","Dialogs":[
            {"Index":0,"Text":"سلام&دوست","SFX":3,"LMR":2,"Pos":3,"CharacterNameFa":"مازیار","Character":0},
            {"Index":1,"Text":"چه خبر؟","SFX":24,"LMR":0,"Pos":6,"CharacterNameFa":"استاد","Character":1},
            {"Index":2,"Text":"روزی روزگاری","SFX":24,"LMR":1,"Pos":0,"CharacterNameFa":"راوی","Character":7}]},
          {"EpisodeNumber":1,"Title":"دو","Place":"none","Time":"شب","Dialogs":[
            {"Index":0,"Text":"یک","SFX":24,"LMR":1,"Pos":5,"CharacterNameFa":"ماندانا","Character":2}]},
          {"EpisodeNumber":2,"Title":"سه","Place":"none","Time":"none","Dialogs":[]}
        ]
        """;

    // pictures are the same in every test; painting them once keeps the suite quick
    private static readonly ArtCache SharedArt = new();

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    public LevelSelectManager List { get; private set; } = null!;
    public StoryTeller Teller { get; private set; } = null!;
    public List<string> Loaded { get; } = [];
    public UiKit Ui { get; }

    public PanelWorld(string? story = null, InterfaceLanguage language = InterfaceLanguage.Persian)
    {
        // An instance left by an earlier test must be gone before this world builds its own.
        LevelSelectManager.instance = null;
        StoryTeller.instance = null;
        World.Content.Files["Levels/StoryJson"] = story ?? Story;
        Manager = World.StartManager(World.Services(sounds: new EverySound()));
        Manager.levelCounts.cookieFaLevelcount = 300;
        Manager.levelCounts.donut1FaLevelcount = 500;
        Manager.Services.Language.Current = language;
        Ui = new UiKit(World.Host.Gestures, SharedArt);
        var services = World.Services(sounds: new EverySound());
        // The manager and the scenes get separate service objects, so the language is set on both.
        // With only one set, the manager and the panels could disagree about it.
        services.Language.Current = language;
        var context = new SceneContext(World.Host, services, Ui, () => { });
        // Both names lead to the same kind of scene, so a test picks menu or gameplay behaviour by
        // the name it enters.
        foreach (string name in new[] { SceneNames.MainMenu, SceneNames.Gameplay })
            World.Host.Scenes.Register(name, () => new PanelScene(name, context, this));
    }

    public PanelWorld Enter(string scene = SceneNames.MainMenu)
    {
        World.EnterScene(scene);
        World.Host.Step(0.01f);
        return this;
    }

    public void Completed(GameplayModes mode, int count, Lang lang = Lang.Fa)
    {
        // Replaces the progress with count made-up ids, x0 onwards, as only their number matters
        // to these tests. A mode and language without a list would throw at Clear.
        var list = Velmora.Game.Core.Progress.CompletedLevels.Of(Manager.player, mode, lang)!;
        list.Clear();
        list.AddRange(Enumerable.Range(0, count).Select(i => "x" + i));
    }

    public void Open(GameplayModes mode)
    {
        Manager.selectedMode = mode;
        List.OpenLevelSelectPanel();
        // Long enough for a full page of 20 tiles to be built before the test looks at it.
        Run(0.6f);
    }

    public void Run(float seconds, float frame = 0.02f)
    {
        // The small margin absorbs float drift: 0.1 seconds at 0.02 is five frames, and a sum just
        // below 0.1 would otherwise add a sixth.
        for (float t = 0; t < seconds - 1e-4f; t += frame) World.Host.Step(frame);
    }

    public void Tap(float x, float y)
    {
        // Down and up come at the same point with no frame between them, so nothing can be taken
        // for a drag.
        World.Host.Gestures.Feed(PointerEvent.Down(x, y));
        World.Host.Gestures.Feed(PointerEvent.Up(x, y));
    }

    public void Dispose()
    {
        LevelSelectManager.instance = null;
        StoryTeller.instance = null;
        World.Dispose();
    }

    private sealed class PanelScene(string name, SceneContext context, PanelWorld world) : Scene
    {
        public override string Name => name;

        public override void Build()
        {
            world.List = LevelSelectPanel.Create(Canvas, context);
            // Set right after creation, before a tile can be pressed, so each load is noted and
            // the scene under test stays in place.
            world.List.loadScene = world.Loaded.Add;
            world.Teller = StoryTeller.Create(Canvas, context);
        }
    }

    private sealed class EverySound : ISoundBank
    {
        /// <summary>
        /// A clip exists for whatever name is asked, so tests can check the played names without
        /// sound files.
        /// </summary>
        public SoundClip? Find(string name) => new(name, new short[8], 8000, 1);
    }
}
