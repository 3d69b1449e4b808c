/*
 * Runs the book of found words through a started game manager and the stored preferences. It
 * checks that a word is recorded once with its first origin, that the book survives a restart, and
 * that it is filled from the profile's key answers when new or unreadable. Stored texts must be
 * set before the manager starts using the book.
 */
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
        // Compares references, not text: even an identical text written anew would normally be
        // another string object, so this shows that the repeat stored nothing.
        Assert.Same(written, _world.Preferences.GetString(PreferenceKeys.WordBook));

        // The first world ends before the second starts, and its preferences are handed on as the
        // stored state. Dispose runs on it again after the test.
        _world.Dispose();
        var again = new GameWorld();
        var restarted = again.StartManager(again.Services(_world.Preferences));
        var kept = restarted.Words.Find(Lang.Fa, "درس")!;
        Assert.Equal((WordPlace.Cookie, 3), (kept.Place, kept.LevelNumber));
        again.Dispose();
    }

    /// <summary>
    /// The profile already lists the word when the book is first filled, yet recording it must
    /// still return true and keep its level and time.
    /// </summary>
    [Fact]
    public void The_first_word_a_new_book_hears_of_keeps_its_level_though_the_level_saved_it_just_before()
    {
        // the letter-swipe level stores a found key answer, then tells the book, whose first use fills it from the profile
        _world.Preferences.SetString(PreferenceKeys.UsedKeyAnswers, "[\"خاک\",\"درس\"]");
        var manager = _world.StartManager();

        Assert.True(manager.RecordFoundWord("خاک", Lang.Fa, WordSource.Board, WordPlace.Cookie, 0));

        var found = manager.Words.Find(Lang.Fa, "خاک")!;
        // Level 0 could also be a mere default, so the time is checked with it to show a real
        // find.
        Assert.Equal((0, true), (found.LevelNumber, found.FoundAt != DateTimeOffset.MinValue));
        Assert.False(manager.Words.Find(Lang.Fa, "درس")!.HasKnownOrigin);
        Assert.False(manager.RecordFoundWord("خاک", Lang.Fa, WordSource.Board, WordPlace.Cookie, 0));
        Assert.Contains("خاک", _world.Preferences.GetString(PreferenceKeys.WordBook));
    }

    [Fact]
    public void A_damaged_book_is_set_aside_with_a_toast_and_the_game_goes_on_with_what_the_profile_remembers()
    {
        // The array is cut off before its closing brackets, so it cannot be parsed.
        _world.Preferences.SetString(PreferenceKeys.WordBook, "[[\"سرد\",0,0");
        _world.Preferences.SetString(PreferenceKeys.UsedKeyAnswers, "[\"درس\"]");
        var manager = _world.StartManager();

        var words = manager.Words;

        Assert.Contains(Velmora.Game.Core.CoreStrings.WordBookUnreadable, _world.Toasts.Shown);
        Assert.Equal("[[\"سرد\",0,0", _world.Preferences.GetString(PreferenceKeys.WordBookDamaged));
        Assert.NotNull(words.Find(Lang.Fa, "درس"));
        // The word stood in the damaged text, but nothing is salvaged from there, so it counts as
        // new.
        Assert.True(manager.RecordFoundWord("سرد", Lang.Fa, WordSource.Board, WordPlace.Cookie, 0));
    }
}
