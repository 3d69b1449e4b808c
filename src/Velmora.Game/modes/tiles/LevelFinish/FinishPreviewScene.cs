/*
 * Two scenes that put finish-screen pieces on a plain backdrop with sample data, without playing a
 * level. In each, Build creates the pieces and hands them to a private Driver component, whose
 * Start sets them going.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

// TEMPORARY: shows the popup for a screenshot
public sealed class FinishPreviewScene(SceneContext context, string name, int levelNumber, bool spin) : Scene
{
    public override string Name => name;

    public override void Build()
    {
        context.Ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        var popup = LevelFinishPopup.Create(Canvas, context);
        Canvas.AddChild("Driver").AddComponent(new Driver(popup, levelNumber, spin));
    }

    private sealed class Driver(LevelFinishPopup popup, int levelNumber, bool spin) : Component
    {
        protected override void Start()
        {
            // The manager must already exist, as a null instance throws on the next line. The mode
            // and season are written to that shared object before the popup is shown.
            var manager = GameManager.instance!;
            manager.selectedMode = EnumHelpers.GameplayModes.BonzaMode;
            manager.currentSeasonName = "باقلوا";
            // The ticks give each run a different level id. The level number is zero-based, and
            // six answers make AnswerCount 6.
            var level = new GeneralLevel { LevelId = "preview" + levelNumber + DateTime.Now.Ticks, LevelNumber = levelNumber, Answers = ["a", "b", "c", "d", "e", "f"] };
            popup.Show(FinishedLevel.Tile(level));
            if (spin) popup.wheelOfChance.RotateWheel();
        }
    }
}

/// <summary>
/// Shows two BravoScript instances, one above the other, started with different arguments for
/// comparison on one screen.
/// </summary>
public sealed class BravoPreviewScene(SceneContext context) : Scene
{
    public override string Name => "BravoA";

    public override void Build()
    {
        context.Ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        var a = Velmora.Game.Modes.Tiles.Bravo.BravoScript.Create(Canvas, context.Ui, new System.Numerics.Vector2(540f, 700f));
        var b = Velmora.Game.Modes.Tiles.Bravo.BravoScript.Create(Canvas, context.Ui, new System.Numerics.Vector2(540f, 1400f));
        Canvas.AddChild("Driver").AddComponent(new Driver(a, b));
    }

    private sealed class Driver(Velmora.Game.Modes.Tiles.Bravo.BravoScript a, Velmora.Game.Modes.Tiles.Bravo.BravoScript b) : Component
    {
        protected override void Start() { a.CreateBravo(3); b.CreateBravo(-1); }
    }
}
