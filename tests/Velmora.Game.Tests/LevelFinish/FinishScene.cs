/*
 * Starts a headless game, enters a scene holding the level-finish popup and the praise banner, and
 * lets tests step it frame by frame. Entering the scene runs PopupScene.Build, which hands both
 * widgets back to the owning FinishScene. One RecordingPartners object stands behind all the
 * popup's seams, so a test sets its answers beforehand and reads its records afterwards. Disposing
 * the FinishScene disposes the game world.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Tiles.Bravo;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.LevelFinish;

/// <summary>A headless game with a scene holding the level-finish popup and a praise banner, with recording partners.</summary>
internal sealed class FinishScene : IDisposable
{
    public const string Name = "FinishTest";
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The order matters: the manager supplies the services for the context, the scene must be
    /// registered before it is entered, and Popup and Bravo are filled only by that entry. The
    /// final step gives the scene one frame before a test touches it.
    /// </summary>
    public FinishScene(ArtCache art)
    {
        Manager = World.StartManager();
        var context = new SceneContext(World.Host, Manager.Services, new UiKit(World.Host.Gestures, art), () => { });
        var seams = new LevelFinishSeams { Scene = Partners, Story = Partners, Tutorial = Partners, Video = Partners, Log = Partners };
        World.Host.Scenes.Register(Name, () => new PopupScene(context, seams, this));
        World.EnterScene(Name);
        World.Host.Step(Frame);
    }

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    public RecordingPartners Partners { get; } = new();
    /// <summary>
    /// Null until PopupScene.Build has run, which the constructor brings about before it returns.
    /// </summary>
    public LevelFinishPopup Popup { get; private set; } = null!;
    public BravoScript Bravo { get; private set; } = null!;

    public void Run(float seconds)
    {
        // Time is rounded up to whole frames: Run(Frame) makes exactly one step, and zero seconds
        // makes none.
        for (float t = 0f; t < seconds; t += Frame) World.Host.Step(Frame);
    }

    /// <summary>Marks the first <paramref name="count"/> levels of a list completed, as earlier play would have.</summary>
    public void Complete(List<string>? list, string prefix, int count)
    {
        // Numbers start at 0, so a count of 7 adds levels 0 to 6 and leaves level 7 as the next
        // one. A null list throws unless the count is zero.
        for (int i = 0; i < count; i++) list!.Add(GameWorld.Id(prefix, i));
    }

    /// <summary>
    /// levelNumber is zero-based, so 7 is the level the popup shows as 8. The answers are
    /// placeholder words w0, w1 and so on, made to reach the wanted count.
    /// </summary>
    public static FinishedLevel Tile(string prefix, int levelNumber, int answers) => FinishedLevel.Tile(new GeneralLevel
    {
        LevelId = GameWorld.Id(prefix, levelNumber),
        LevelNumber = levelNumber,
        Answers = Enumerable.Range(0, answers).Select(i => "w" + i).ToList(),
    });

    public void Dispose() => World.Dispose();

    private sealed class PopupScene(SceneContext context, LevelFinishSeams seams, FinishScene owner) : Scene
    {
        public override string Name => FinishScene.Name;

        public override void Build()
        {
            owner.Popup = LevelFinishPopup.Create(Canvas, context, seams);
            owner.Bravo = BravoScript.Create(Canvas, context.Ui, new System.Numerics.Vector2(540f, 700f));
        }
    }
}

/// <summary>One set of drawn pictures for a whole test class: the popup's panels take a while to draw.</summary>
public sealed class SharedArt
{
    public ArtCache Art { get; } = new();
}

/// <summary>Every partner of the popup at once, writing down what it was asked.</summary>
internal sealed class RecordingPartners : ILevelFinishScene, IStoryProgress, ITutorialHooks, IRewardedVideo, IInfoLog
{
    /// <summary>
    /// Method names in call order. EnableVideoButton and IsAdAvailable leave no entry here; the
    /// first shows up in VideoButtonShown, and the second only answers from AdAvailable.
    /// </summary>
    public List<string> Calls { get; } = [];
    public List<string> Lines { get; } = [];
    public bool AdAvailable { get; set; }
    public bool StoryIsCurrent { get; set; }
    /// <summary>The scene's video button, as the popup last set it.</summary>
    public bool VideoButtonShown { get; private set; }

    public void LoadNextLevel() => Calls.Add(nameof(LoadNextLevel));
    public void BackToMainMenu() => Calls.Add(nameof(BackToMainMenu));
    public void MuteMusic() => Calls.Add(nameof(MuteMusic));
    public void EnableVideoButton(bool isActive) => VideoButtonShown = isActive;
    public void ClearSavedDiscovered() => Calls.Add(nameof(ClearSavedDiscovered));
    public void ResetLastLevelDummyAnswers() => Calls.Add(nameof(ResetLastLevelDummyAnswers));
    public bool isCurrentLevel => StoryIsCurrent;
    public void FinishCurrentEpisode() => Calls.Add(nameof(FinishCurrentEpisode));
    public IReadOnlyCollection<int> tutorialLevelNumbers { get; set; } = [];
    public void CheckForTutorialLevelFinish(GeneralLevel level) => Calls.Add(nameof(CheckForTutorialLevelFinish));
    public void CheckForTutorialCookieLevelFinish(CookieLevel level) => Calls.Add(nameof(CheckForTutorialCookieLevelFinish));
    public bool IsAdAvailable() => AdAvailable;
    public void ShowAd() => Calls.Add(nameof(ShowAd));
    public void Info(string line) => Lines.Add(line);
}
