using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.Hints;
using Velmora.Game.Modes.Tiles.Bravo;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Core.Effects;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Tiles;

/// <summary>A headless Gameplay scene on a one-level Donut file: "کتاب" in a row, nothing fixed.</summary>
public sealed class TileWorld : IDisposable
{
    public const string Level = """
        [{"LevelId":"f010001","LevelNumber":0,"LevelType":0,"Lang":0,"CharList":["ک","ت","ا","ب"],"Answers":["کتاب"],
          "Hints":["دفتر خواندنی"],"FixedLettersIndex":[-1],"AnswersIndex":["1,2,3,4"],"CellNumbers":[3989,3977,3965,3953]}]
        """;

    private static readonly ArtCache SharedArt = new();

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    public TileModeHooks Hooks { get; } = new();
    public int FinishOpened { get; private set; }
    public List<int> Praised { get; } = [];

    /// <param name="video">With a video, the scene's own finish popup opens (and may offer it) instead of being counted.</param>
    public TileWorld(string level = Level, int coins = 500, IRewardedVideo? video = null)
    {
        ForgetEarlierScenes();
        World.Content.Files["Levels/donut1-levels-fa"] = level;
        Manager = World.StartManager();
        Manager.player.CoinCount = coins;
        Manager.selectedMode = GameplayModes.DonutMode_1;
        var ui = new UiKit(World.Host.Gestures, SharedArt);
        var context = new SceneContext(World.Host, World.Services(), ui, () => { });
        if (video is null) Hooks.OpenLevelFinish = () => FinishOpened++;
        Hooks.Video = video;
        Hooks.CreateBravo = Praised.Add;
        World.Host.Scenes.Register(SceneNames.Gameplay, () => new GameplayScene(context, Hooks));
        World.EnterScene(SceneNames.Gameplay);
        Run(0.1f);
    }

    /// <summary>Clears the scene singletons of an earlier test's scene, which was never torn down.</summary>
    public static void ForgetEarlierScenes()
    {
        GeneralGameplayScripts.instance = null;
        DonutGameplayScripts.instance = null;
        BonzaGameplayScripts.instance = null;
        HintScript.instance = null;
        BravoScript.instance = null;
        LevelFinishPopup.instance = null;
        ParticleScripts.instance = null;
    }

    public GeneralGameplayScripts Board => GeneralGameplayScripts.instance!;
    public HintScript Hints => HintScript.instance!;

    public void Run(float seconds, float frame = 0.02f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) World.Host.Step(frame);
    }

    private Vector2 Screen(Vector2 world) => World.Host.Scenes.ActiveScene!.Camera.WorldToScreen(world);

    /// <summary>Drags the tile with <paramref name="index"/> so that it is let go at <paramref name="dropWorld"/>.</summary>
    public void Drag(int index, Vector2 dropWorld) =>
        // the carried tile rides above the finger, so the finger stops below the drop point
        DragPointer(index, dropWorld - new Vector2(0f, DonutDrag.LiftHeight));

    /// <summary>Drags the tile with <paramref name="index"/> with the pointer let go at <paramref name="pointerWorld"/>.</summary>
    public void DragPointer(int index, Vector2 pointerWorld)
    {
        var tile = Board.TileWithIndex(index)!;
        var from = Screen(tile.Node.WorldPosition);
        var to = Screen(pointerWorld);
        var gestures = World.Host.Gestures;
        gestures.Feed(new PointerEvent(PointerPhase.Down, from));
        World.Host.Step(0.02f);
        for (int i = 1; i <= 5; i++)
        {
            gestures.Feed(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / 5f)));
            World.Host.Step(0.02f);
        }
        gestures.Feed(new PointerEvent(PointerPhase.Up, to));
        Run(0.6f);
    }

    /// <summary>Drags the tile with <paramref name="index"/> onto the tile with <paramref name="target"/>.</summary>
    public void DragOnto(int index, int target) => Drag(index, Board.TileWithIndex(target)!.FixedPosition);

    public string Letters => string.Concat(Board.donutList.Select(t => t.text));

    public void Dispose() => World.Dispose();
}
