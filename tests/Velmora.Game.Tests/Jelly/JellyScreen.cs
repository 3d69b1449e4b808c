using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Tiles.Jelly;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Jelly;

/// <summary>The Jelly screen run headless with a small level file, driven by synthetic drags.</summary>
internal sealed class JellyScreen : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>Every level of the file has this board, so whichever is drawn can be solved.</summary>
    public const string Board = """ "CharLists":[["ت","ص","ی"],["ا","د"],["ج","ف","ل"]],"KeyAnswers":["صدف","تاج","یال"],"DummyAnswers":["صاف"]""";

    public JellyScreen(string? levelFile = null, ArtCache? art = null)
    {
        JellyContainer.instance = null;
        JellyGameplayScripts.instance = null;
        World.Content.Files["Levels/jelly-levels-fa"] = levelFile ?? Levels(3);
        var manager = World.StartManager();
        var context = new SceneContext(World.Host, manager.Services, new UiKit(World.Host.Gestures, art ?? new ArtCache()), () => { });
        World.Host.Scenes.Register(JellyScene.SceneName, () => new JellyScene(context));
        World.EnterScene(JellyScene.SceneName);
        Run(1f); // columns pop in
    }

    public GameWorld World { get; } = new();
    public JellyGameplayScripts Script => JellyGameplayScripts.instance!;
    public JellyContainer Container => JellyContainer.instance!;
    public JellyColumn Column(int i) => Container.allColumns[i];

    public static string Levels(int count) => "[" + string.Join(",", Enumerable.Range(0, count).Select(i =>
        $$"""{"LevelId":"f05{{i:D4}}","LevelNumber":{{i}},"Lang":0,{{Board}}}""")) + "]";

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) World.Host.Step(Frame);
    }

    /// <summary>Grabs a column by its centre-row tile and moves the finger <paramref name="units"/> world units up.</summary>
    public void Drag(JellyColumn column, float units)
    {
        var camera = World.Host.Scenes.ActiveScene!.Camera;
        var grab = camera.WorldToScreen(column.Node.WorldPosition);
        var gestures = World.Host.Gestures;
        float threshold = gestures.DragThreshold;
        // the column follows the finger from where the drag begins, past the press threshold
        var begin = grab - new Vector2(0f, threshold);
        var end = begin - new Vector2(0f, units * camera.PixelsPerUnit);
        gestures.Feed(PointerEvent.Down(grab.X, grab.Y));
        gestures.Feed(PointerEvent.Move(begin.X, begin.Y));
        gestures.Feed(PointerEvent.Move((begin.X + end.X) / 2f, (begin.Y + end.Y) / 2f));
        gestures.Feed(PointerEvent.Move(end.X, end.Y));
        gestures.Feed(PointerEvent.Up(end.X, end.Y));
        Run(0.6f); // the wobble settles
    }

    /// <summary>Slides <paramref name="column"/> so the tile carrying <paramref name="letter"/> sits on the centre row.</summary>
    public void Bring(JellyColumn column, char letter)
    {
        var tile = column.allTiles.First(t => t.Text == letter.ToString());
        float target = -tile.Index * 0.7f;
        Drag(column, target - column.Node.Position.Y);
    }

    /// <summary>Spells <paramref name="word"/> across the centre row, first letter in the first (rightmost) column.</summary>
    public void Spell(string word)
    {
        for (int i = 0; i < word.Length; i++) Bring(Column(i), word[i]);
    }

    public void Dispose() => World.Dispose();
}
