using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;

namespace Velmora.Game.Tests.Menus.Settings;

/// <summary>
/// Screens and popups laid out with the game's own fonts at the larger text sizes: no text runs into another or
/// off the frame. Each popup is shown over its scene as it would open.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class TextSizeLayoutTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private GameWorld? _world;

    [Theory]
    [InlineData("Settings", "", 125)]
    [InlineData("Settings", "", 150)]
    [InlineData("MainMenu", "ModeSelect", 150)]
    [InlineData("MainMenu", "ShopTab", 150)]
    [InlineData("MainMenu", "LeaderboardTab", 150)]
    [InlineData("Gameplay", "RatePanel", 150)]
    [InlineData("Gameplay", "MeaningPanel", 150)]
    [InlineData("Gameplay", "LevelFinishPopup/Panel", 150)]
    [InlineData("CookieMode", "RatePanel", 125)]
    [InlineData("CookieMode", "RatePanel", 150)]
    [InlineData("OnlineGameplay", "", 150)]
    [InlineData("OnlineGameplay", "GameplayMenu", 150)]
    [InlineData("OnlineGameplay", "GameplayMenu", 150, "Deuteranopia")]   // the score bar's names in the colour-blind sets
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/OnlineMenuPopupManager/LeaveMatchPopup", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/OnlineMenuPopupManager/NoConnectionPopup", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/OnlineMenuPopupManager/InfoPopup", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/OnlineMenuPopupManager/CongratulationPopup", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/PromptBuyItemPopup", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/WheelOfFortune", 150)]
    [InlineData("OnlineGameplay", "OnlineMenuCanvas/CharacterSelectMenu", 150)]
    [InlineData("MainMenu", "Popups/PrizeListPopup", 150)]
    [InlineData("MainMenu", "Popups/ReferralPopup", 150)]
    [InlineData("MainMenu", "Popups/PresentPopup", 150)]
    [InlineData("MainMenu", "Popups/ClaimPrizePopup", 150)]
    [InlineData("MainMenu", "Popups/SorryPopup", 150)]
    [InlineData("MainMenu", "Popups/AllLevelsFinishedPanel", 150)]
    [InlineData("MainMenu", "ForceUpdatePopup", 150)]
    [InlineData("MainMenu", "MessagePanel", 150)]
    [InlineData("MainMenu", "Leaderboard/Leaderboard", 150)]
    [InlineData("MainMenu", "CoinShortfallPanel", 150)]
    [InlineData("CookieMode", "CoinShortfallPanel", 150)]
    [InlineData("CookieMode", "LevelFinishPopup/WheelOfChance", 150)]
    [InlineData("CookieMode", "LevelReview", 150)]
    public void NoTextRunsIntoAnother_OrOffTheFrame(string scene, string popup, int textSize, string palette = "")
    {
        var world = Open(scene, textSize, palette);
        // the leaderboard is built when first shown
        if (popup.StartsWith("Leaderboard/", StringComparison.Ordinal)) MainMenuScript.instance!.Links.ShowLeaderboard();
        for (int i = 0; i < 30; i++) world.Host.Step(1f / 60f);

        var active = world.Host.Scenes.ActiveScene!;
        List<TextLayoutAudit.Placed> texts;
        if (active.World.FindChild(popup) is { } tab)
        {
            // a menu tab lies in the world beside the others: measured as the camera shows it when it is the current one
            texts = TextLayoutAudit.Lay(tab, textSize / 100f, v => active.Camera.WorldToScreen(v - tab.Position + active.Camera.Position));
        }
        else
        {
            Node shown = active.Canvas;
            foreach (string name in popup.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                shown = shown.FindChild(name) ?? throw new InvalidOperationException($"no {name} in {popup}");
                shown.Active = true;
            }
            texts = TextLayoutAudit.Lay(shown, textSize / 100f);
        }

        Assert.NotEmpty(texts);
        var faults = TextLayoutAudit.Overlaps(texts).Concat(TextLayoutAudit.OffScreen(texts)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Coins", null)]
    [InlineData("Velmora", null)]
    [InlineData("Velmora", "ولموراهای امروز")]   // a caption as long as its room: it gives way, never nearer the icon
    public void TheFinishPopupsCaptions_KeepClearOfTheirIcons_At150(string row, string? longer)
    {
        var world = Open("Gameplay", 150);
        world.Host.Step(1f / 60f);
        var node = world.Host.Scenes.ActiveScene!.Canvas.FindChild("LevelFinishPopup")!;
        node.Active = true;
        var rowNode = node.FindChild("Panel")!.FindChild(row)!;

        if (longer is not null) rowNode.FindChild("Caption")!.GetComponent<Engine.Ui.TextNode>()!.Text = longer;
        var caption = Assert.Single(TextLayoutAudit.Lay(rowNode.FindChild("Caption")!, 1.5f));
        var icon = rowNode.FindChild("Icon")!.GetComponent<Engine.Drawing.SpriteRenderer>()!;
        float iconLeft = rowNode.FindChild("Icon")!.WorldPosition.X - icon.Size.X / 2f;
        Assert.True(iconLeft - caption.Max.X >= 16f, $"the caption ends {iconLeft - caption.Max.X:0} px from its icon");
    }

    /// <summary>A new run of the game over stored choices, in <paramref name="scene"/>, with no tour talking over it.</summary>
    private GameWorld Open(string scene, int textSize, string palette = "")
    {
        var world = new GameWorld();
        world.Preferences.SetString(PreferenceKeys.ColourPalette, palette);
        world.Preferences.SetString(PreferenceKeys.TutorialState, "FinishedMenu");
        world.Preferences.SetBool(PreferenceKeys.OnlineTutorialAvailable, false);
        world.Preferences.SetInt(PreferenceKeys.TextSize, textSize);
        var manager = world.StartManager();
        GameScenes.Register(new SceneContext(world.Host, manager.Services, new UiKit(world.Host.Gestures, shared.Art), () => { }));
        world.EnterScene(scene);
        return _world = world;
    }

    // destroying the scene lets the next test's screens become the instances, a failed test's too
    public void Dispose()
    {
        if (_world is not { } world) return;
        if (world.Host.Scenes.ActiveScene is { } active)
        {
            active.Canvas.Destroy();
            active.World.Destroy();
        }
        world.Host.Step(1f / 60f);
        world.Dispose();
        ColourScheme.instance = ColourScheme.Standard;
    }
}
