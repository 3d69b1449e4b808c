using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Words;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Words;

[Collection(GameManagerCollection.Name)]
public sealed class GameWordBookTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_found_word_is_written_once_and_is_there_after_a_restart()
    {
        var manager = _world.StartManager();
        Assert.True(manager.RecordFoundWord("درس", Lang.Fa, WordSource.Board, WordPlace.Cookie, 3));
        string written = _world.Preferences.GetString(PreferenceKeys.WordBook);
        Assert.False(manager.RecordFoundWord("درس", Lang.Fa, WordSource.Board, WordPlace.Donut, 9));
        Assert.Same(written, _world.Preferences.GetString(PreferenceKeys.WordBook));

        _world.Dispose();
        var again = new GameWorld();
        var restarted = again.StartManager(again.Services(_world.Preferences));
        var kept = restarted.Words.Find(Lang.Fa, "درس")!;
        Assert.Equal((WordPlace.Cookie, 3), (kept.Place, kept.LevelNumber));
        again.Dispose();
    }

    [Fact]
    public void A_damaged_book_is_set_aside_with_a_toast_and_the_game_goes_on_with_what_the_profile_remembers()
    {
        _world.Preferences.SetString(PreferenceKeys.WordBook, "[[\"سرد\",0,0");
        _world.Preferences.SetString(PreferenceKeys.UsedKeyAnswers, "[\"درس\"]");
        var manager = _world.StartManager();

        var words = manager.Words;

        Assert.Contains(Velmora.Game.Core.CoreStrings.WordBookUnreadable, _world.Toasts.Shown);
        Assert.Equal("[[\"سرد\",0,0", _world.Preferences.GetString(PreferenceKeys.WordBookDamaged));
        Assert.NotNull(words.Find(Lang.Fa, "درس"));
        Assert.True(manager.RecordFoundWord("سرد", Lang.Fa, WordSource.Board, WordPlace.Cookie, 0));
    }
}
