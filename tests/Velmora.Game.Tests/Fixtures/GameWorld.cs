/*
 * Prepares what a game test runs on: the constructor clears GameManager.instance, fills the
 * content store with generated levels and registers six empty scenes. A test then calls
 * StartManager, with its own services or the default ones, and moves between scenes with
 * EnterScene. Afterwards it reads the recorders, which stay the same objects for the life of the
 * world. Dispose clears the static instance again, so a world has to be disposed before the next
 * test creates a manager.
 */
using System.Globalization;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;

namespace Velmora.Game.Tests.Fixtures;

/// <summary>
/// A headless game: engine host, in-memory stores and small content files. Tests that create a
/// <see cref="GameManager"/> belong to <see cref="GameManagerCollection"/>, because its instance is process-wide.
/// </summary>
public sealed class GameWorld : IDisposable
{
    /// <summary>
    /// Levels are numbered from 0, so the last one in each file is 11.
    /// </summary>
    public const int LevelsPerFile = 12;

    public EngineHost Host { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public MemoryCredentials Credentials { get; } = new();
    public MemoryContent Content { get; } = new();
    public RecordingServer Server { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingToasts Toasts { get; } = new();

    public GameWorld()
    {
        GameManager.instance = null;
        // Each file gets its own id prefix, a language letter and two digits, so an id shows which
        // file was loaded: level 3 of the donut1 file is f010003 in "fa" and e010003 in "en".
        foreach (var (name, prefix) in new[] { ("donut1-levels", "01"), ("bonza-levels", "02"), ("donut2-levels", "03") })
        {
            Content.Files[$"Levels/{name}-fa"] = GeneralLevels("f" + prefix);
            Content.Files[$"Levels/{name}-en"] = GeneralLevels("e" + prefix);
        }
        Content.Files["Levels/cookie-levels-fa"] = CookieLevels("f04");
        Content.Files["Levels/cookie-levels-en"] = CookieLevels("e04");
        // The two pattern files differ in PatternId, 1 against 7, so a test can tell which
        // language was read.
        Content.Files["Levels/patterns-fa"] = """[{"PatternId":1,"PatternName":"دو","WordCount":2,"AnswersIndex":["1,2"],"DonutCellNumbers":[3,4]}]""";
        Content.Files["Levels/patterns-en"] = """[{"PatternId":7,"PatternName":"two","WordCount":2,"AnswersIndex":["1,2"],"DonutCellNumbers":[3,4]}]""";
        Content.Files["Levels/StoryJson"] = """[{"EpisodeNumber":0,"Title":"آغاز","Place":"none","Time":"none","Dialogs":[{"Index":0,"Text":"سلام&دوست","SFX":24,"LMR":"r","Character":5}]}]""";
        foreach (string name in new[] { "MainMenu", "Gameplay", "CookieMode", "OnlineGameplay", "SplashScreen", "Credits" })
            Host.Scenes.Register(name, () => new NamedScene(name));
    }

    /// <summary>
    /// Each call makes a new set around the same stores and recorders, so two managers started in
    /// turn see the same saved state. Random is new each time with the same seed, so its draws
    /// start over. Passing preferences or sounds replaces just that part.
    /// </summary>
    public GameServices Services(MemoryPreferences? preferences = null, ISoundBank? sounds = null) => new()
    {
        Preferences = preferences ?? Preferences,
        Credentials = Credentials,
        Content = Content,
        Scenes = Host.Scenes,
        Audio = Audio,
        Analytics = Analytics,
        Toasts = Toasts,
        Server = Server,
        Sounds = sounds ?? new EmptySoundBank(),
        Random = new Random(7),
        Clock = new FixedClock(new DateTimeOffset(2026, 3, 20, 23, 59, 0, TimeSpan.Zero)),
    };

    /// <summary>Creates the manager the way the splash scene does; its Awake runs the local start-up.</summary>
    public GameManager StartManager(GameServices? services = null) =>
        new Node("GameManager").AddComponent(new GameManager(services ?? Services()));

    /// <summary>
    /// LoadSceneAsync only leaves the load pending; applying it here makes the scene active before
    /// the method returns. The name must be one of those registered in the constructor.
    /// </summary>
    public void EnterScene(string name)
    {
        Host.Scenes.LoadSceneAsync(name);
        Host.Scenes.ApplyPendingLoad();
    }

    public void Dispose() => GameManager.instance = null;

    /// <summary>
    /// Ids("f01", 3) gives "f010000,f010001,f010002"; a count of 0 gives an empty text.
    /// </summary>
    public static string Ids(string prefix, int count) =>
        string.Join(",", Enumerable.Range(0, count).Select(i => Id(prefix, i)));

    public static string Id(string prefix, int levelNumber) => prefix + levelNumber.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>
    /// With "$$" only doubled braces are filled in, so the single ones stay as JSON. The levels
    /// differ in id and number alone, and share one word.
    /// </summary>
    private static string GeneralLevels(string prefix) => "[" + string.Join(",", Enumerable.Range(0, LevelsPerFile).Select(i =>
        $$"""{"LevelId":"{{Id(prefix, i)}}","LevelNumber":{{i}},"LevelType":0,"Lang":0,"CharList":["ب","ا"],"Answers":["با"],"Hints":["همراه"],"FixedLettersIndex":[-1],"AnswersIndex":["1,2"],"CellNumbers":[3,4]}""")) + "]";

    private static string CookieLevels(string prefix) => "[" + string.Join(",", Enumerable.Range(0, LevelsPerFile).Select(i =>
        $$"""{"LevelId":"{{Id(prefix, i)}}","LevelNumber":{{i}},"Letters":["س","ر","د"],"Answers":["سر د","درس"],"KeyAnswers":["سرد"],"DummyAnswers":["در"],"AnswersCellNumbers":["1,2,3","3,12,21"],"KeyAnswersCellNumbers":["1,10,19"],"IsConnected":false}""")) + "]";

    private sealed class NamedScene(string name) : Scene
    {
        public override string Name => name;
        public override void Build() { }
    }

    /// <summary>
    /// Only the UTC time is fixed. GetLocalNow still applies the local time zone, and at 23:59 UTC
    /// a zone east of it is already on the next day.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameManagerCollection
{
    public const string Name = "GameManager";
}
