using System.Numerics;

namespace Velmora.Desktop.Tests.Window;

/// <summary>The interface language in a real window (Xvfb, xdotool): the settings screen re-labels the moment it changes.</summary>
public sealed class LanguageWindowTests : IDisposable
{
    private static readonly Vector2 Title = new(540f, 150f);
    // the settings screen's language row puts the reader's first choice where they start: the left of an English screen
    private static readonly Vector2 LeftChoice = new(315f, 1626f);

    private readonly GameWindow _game = new("velmora-language-");

    [Fact]
    public void A_game_stored_in_English_opens_in_English_and_the_settings_switch_it_at_once()
    {
        GameWindow.RequireTools("import");
        _game.SeedPreferences("""{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"},"interfaceLanguage":{"type":"string","value":"en"}}}""");
        _game.Start("--scene", "Settings", "--offline");
        Assert.True(_game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");
        Thread.Sleep(3000);
        _game.FindWindow();

        var english = _game.ScreenImage();
        _game.Click(LeftChoice);   // فارسی
        Thread.Sleep(1500);
        var persian = _game.ScreenImage();
        _game.Click(LeftChoice);   // English, now on the left of the Persian screen
        Thread.Sleep(1500);
        var englishAgain = _game.ScreenImage();

        Assert.True(_game.Difference(english, persian, Title) > 8f, "the title did not change language");
        Assert.True(_game.Difference(englishAgain, english, Title) < 3f, "choosing English again did not bring the English title back");
        Assert.True(_game.WaitForText("preferences.json", "\"en\"", 10), "English was not stored:\n" + _game.Read("preferences.json"));
    }

    public void Dispose() => _game.Dispose();
}
