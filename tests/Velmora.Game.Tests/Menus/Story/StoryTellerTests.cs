/*
 * Drives the story overlay through a PanelWorld and checks when an episode opens, how taps move it
 * along, and when the stored episode counter changes. Start stores the counter, enters the world
 * and hands the teller a fake music source; a test then opens an episode and moves time and taps
 * through the world. Two pieces of state stay apart: isActive says the overlay is up, while
 * isCurrentLevel says an episode still awaits its level's completion. Closing the overlay clears
 * the first, and FinishCurrentEpisode clears the second and moves the counter on.
 */
using Velmora.Engine.Drawing;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Story;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.LevelSelect;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.Story;

[Collection(GameManagerCollection.Name)]
public sealed class StoryTellerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world and the music
    /// start fresh and no case sees another's counter or mute state.
    /// </summary>
    private readonly PanelWorld _world = new();
    private readonly Music _music = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The counter goes into the preferences before the world is entered, so start-up code already
    /// finds the wanted value. The music is set last but before any episode opens, because muting
    /// is observed through it.
    /// </summary>
    private StoryTeller Start(int currentEpisode = 0)
    {
        _world.World.Preferences.SetInt(PreferenceKeys.CurrentEpisode, currentEpisode);
        _world.Enter();
        _world.Teller.musicAudioSource = _music;
        return _world.Teller;
    }

    /// <summary>
    /// Levels count from zero, so 7, 15 and 23 are the eighth, sixteenth and twenty-fourth. A row
    /// tells an episode when the level ends a group of eight, the completed count equals the level,
    /// and the counter still points at an existing episode. Completed 8 with level 7 is a replay
    /// and stays silent; level 8 is a ninth level and does too. A told value of -1 means no
    /// episode.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 7, 7, 0, 0)]    // 8th Donut level, first time: episode 0
    [InlineData(GameplayModes.DonutMode_1, 8, 7, 0, -1)]   // started again after completing it
    [InlineData(GameplayModes.CookieMode, 15, 15, 1, 1)]   // the counter is shared by every mode
    [InlineData(GameplayModes.BonzaMode, 23, 23, 3, -1)]   // every episode told
    [InlineData(GameplayModes.CookieMode, 8, 8, 0, -1)]
    public void CheckForStory_TellsTheNextEpisodeBeforeANewEighthLevel(GameplayModes mode, int completed, int level,
        int currentEpisode, int told)
    {
        var teller = Start(currentEpisode);
        _world.Completed(mode, completed);
        _world.Manager.selectedMode = mode;
        _world.Manager.selectedLang = Lang.Fa;

        teller.CheckForStory(level);

        Assert.Equal(told >= 0, teller.isActive);
        Assert.Equal(told >= 0, teller.isCurrentLevel);
        Assert.Equal(told >= 0, _music.Muted);
        Assert.Equal(told >= 0, teller.storyContainers.Active);
        if (told >= 0) Assert.Equal(told, teller.currentNode!.EpisodeNumber);
    }

    [Fact]
    public void AnEpisode_TitleCardThenOneLinePerTapThenClose()
    {
        var teller = Start();
        teller.ShowCurrentEpisode();
        Assert.Equal("قسمت 1 \nآغاز", teller.titleText.Text);   // players count episodes from one
        Assert.Equal("کوچه", teller.placeText.Text);
        Assert.Equal("", teller.timeText.Text);

        // This tap must not shorten the card or use up a line: the bubble is still hidden after
        // the next 1.4 seconds, and the first line, not the second, appears 0.2 seconds later.
        _world.Tap(540f, 960f); // taps on the title card do nothing
        _world.Run(1.4f);
        Assert.False(teller.bubble.Active);

        _world.Run(0.2f);
        Assert.True(teller.bubble.Active && teller.skipButton.Node.Active);
        Assert.Equal("سلام دوست", teller.bubbleText.Text);   // the bubble wraps the line itself
        Assert.Equal([false, false, true], teller.charactersLMR.Select(c => c.Active));
        Assert.Equal("مازیار", teller.charactersLMRNameText[2].Text);
        Assert.Contains("shot:doorbell", _world.World.Audio.Played);

        _world.Tap(540f, 960f);
        Assert.Equal([true, false, false], teller.charactersLMR.Select(c => c.Active));
        Assert.Equal("استاد", teller.charactersLMRNameText[0].Text);
        Assert.Same(teller.ostadSprites[(int)Velmora.Game.Core.Content.DialogEnums.Pos.Angry],
            teller.charactersLMR[0].GetComponent<SpriteRenderer>()!.Texture);

        _world.Tap(540f, 960f); // the narrator has no picture: the name shows alone
        Assert.True(teller.charactersLMR[1].Active);
        Assert.False(teller.charactersLMR[1].GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(teller.charactersLMRNameText[1].Node.Active);
        // Three lines have been shown and the counter stands at 3, the number of lines in this
        // episode, so the next tap closes the overlay instead of showing a line.
        Assert.Equal(3, teller.dialogCounter);

        _world.Tap(540f, 960f);
        Assert.False(teller.isActive || teller.storyContainers.Active);
        Assert.False(_music.Muted);
        Assert.True(teller.isCurrentLevel); // seen only once the level is completed
        Assert.Equal(0, _world.World.Preferences.GetInt(PreferenceKeys.CurrentEpisode));

        teller.FinishCurrentEpisode();
        Assert.Equal(1, _world.World.Preferences.GetInt(PreferenceKeys.CurrentEpisode));
        Assert.Equal(1, teller.currentEpisode);
        Assert.False(teller.isCurrentLevel);
    }

    [Fact]
    public void Replay_NeverMovesTheStoryOn()
    {
        // The counter is 2 while episode 1 is replayed, so a replay that wrote progress would show
        // up as a changed preference.
        var teller = Start(currentEpisode: 2);
        teller.ShowEpisode(1);
        _world.Run(1.6f);
        Assert.Equal("یک", teller.bubbleText.Text);

        _world.Tap(540f, 960f);
        Assert.False(teller.isActive);
        Assert.False(teller.isCurrentLevel);
        Assert.Equal(2, _world.World.Preferences.GetInt(PreferenceKeys.CurrentEpisode));
    }

    [Fact]
    public void Skip_ClosesTheOverlayAndLetsTheMusicBack()
    {
        var teller = Start();
        teller.ShowCurrentEpisode();
        _world.Run(1.6f);

        // This point hits the skip button. A tap in the middle would merely bring the second of
        // the three lines, so a closed overlay after one tap proves that the skip was taken.
        _world.Tap(170f, 130f);

        Assert.False(teller.isActive);
        Assert.False(teller.bubble.Active);
        Assert.False(_music.Muted);
    }

    [Fact]
    public void UnknownEpisode_LeavesTheMusicAsItWas()
    {
        var teller = Start();
        // No episode has number 9 here, so the call must end with the overlay closed and must not
        // leave the music muted behind it.
        teller.ShowEpisode(9);
        Assert.False(teller.isActive);
        Assert.False(_music.Muted);
    }

    /// <summary>
    /// Stands in for the menu music: it plays nothing and keeps the last mute value, starting at
    /// false, for the tests to read.
    /// </summary>
    private sealed class Music : IStoryMusic
    {
        public bool Muted { get; set; }
    }
}
