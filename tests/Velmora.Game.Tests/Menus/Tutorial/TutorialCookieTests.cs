/*
 * Plays the first letter-swipe level in the real scene with the tutorial guide over it, from the
 * opening talk to the reward step. The constructor supplies level data and a player, starts the
 * manager, registers the scene and enters it, in that order, so each test begins with the first
 * message showing. Taps go in through the host's input, while swipes are fed straight to the
 * gesture recogniser; Step then advances the host so that both take effect. The guide is reached
 * through a static instance, which is cleared before a scene is entered and again on disposal.
 */
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Tests.Fixtures;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Tests.Menus.Tutorial;

/// <summary>The letter-swipe scene with the guide, on a first level spelled with خ, ا, ک.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TutorialCookieTests : IDisposable
{
    /// <summary>
    /// LevelNumber counts from zero. The first level is solved by its two Answers alone; the entry
    /// in DummyAnswers is an extra word that the solved check does not wait for.
    /// </summary>
    private const string Levels = """
        [{"LevelId":"c0","LevelNumber":0,"Letters":["ک","ا","خ"],"Answers":["خاک","کاخ"],"KeyAnswers":[],"DummyAnswers":["اک"],
          "AnswersCellNumbers":["22,23,24","14,23,32"],"KeyAnswersCellNumbers":[],"IsConnected":false},
         {"LevelId":"c1","LevelNumber":1,"Letters":["ب","ا","ر"],"Answers":["بار"],"KeyAnswers":[],"DummyAnswers":[],
          "AnswersCellNumbers":["1,2,3"],"KeyAnswersCellNumbers":[],"IsConnected":false}]
        """;

    private readonly GameWorld _world = new();
    private CookieModeScene _scene = null!;

    public TutorialCookieTests()
    {
        // The static instance outlives a test, so a guide left from an earlier scene has to go
        // before this scene creates its own.
        TutorialScript.instance = null;
        _world.Content.Files["Levels/cookie-levels-fa"] = Levels;
        _world.Preferences.SetString(PreferenceKeys.Player, """{"UserName":"Sara","CoinCount":0}""");
        var services = _world.Services();
        var context = new SceneContext(_world.Host, services, new UiKit(_world.Host.Gestures, new ArtCache()), () => { });
        // The factory stores each scene it builds, so after a second EnterScene the Gameplay and
        // camera used by the helpers belong to the new scene and not to the one just left.
        _world.Host.Scenes.Register(SceneNames.CookieMode,
            () => _scene = new CookieModeScene(context, new TutorialCookieCollaborators(new CookieMenus(context), context)));
        _world.StartManager(services);
        _world.EnterScene(SceneNames.CookieMode);
        Step(1f);
    }

    private TutorialScript Guide => TutorialScript.instance!;

    private CookieGameplayScripts Gameplay => _scene.Gameplay;

    [Fact]
    public void TheFirstLevel_IsExplainedShownSwipedAndRewarded()
    {
        Assert.Equal(TalkText.Flowing(T.Cookie1A), Guide.Talking);
        Swipe("خاک");                                          // the talk covers the ring: the swipe is only a tap
        Assert.Empty(Gameplay.playerCorrectAnswers);
        Assert.Equal(TalkText.Flowing(T.Cookie1B), Guide.Talking);
        TapAt(new Vector2(540f, 900f));
        Assert.Null(Guide.Talking);
        Assert.False(Guide.panel.Active);
        Step(1f);
        Assert.True(Guide.IsPointing);                         // the hand swipes خ → ا → ک
        var ringKha = _scene.Camera.WorldToScreen(Gameplay.letterContainer.allCookies.First(p => p.Letter == 'خ').collider.WorldCenter);
        // The hand moves along the word and its centre need not lie on the letter, so the check
        // allows 400 units around the first letter instead of an exact match.
        Assert.InRange(Vector2.Distance(Guide.hintHand.Position, ringKha), 0f, 400f);

        Swipe("خاک");                                          // the first word found puts the hand away
        Assert.False(Guide.IsPointing);
        Swipe("کاخ");
        Assert.True(Gameplay.IsLevelSolved);
        Step(2f);
        Assert.True(Gameplay.levelfinishPanel.IsShown);

        // the scene's finish popup hands the finished level to the tutorial itself
        Step(TutorialScript.FinishSettleSeconds + 0.2f);
        Assert.Equal(TalkText.Flowing(T.Reward), Guide.Talking);
        Assert.Equal(3, Guide.Copies.Count);                   // coins, Velmora and stars above the panel

        TapAt(new Vector2(540f, 200f));
        Assert.Null(Guide.Talking);
        var next = Assert.Single(Guide.Copies);
        Assert.True(Guide.IsPointing && Guide.panel.Active);
        TapAt(next.Node.WorldPosition);                        // the copy also presses the real button: on to the level list
        Step(1f);
        Assert.False(Gameplay.levelfinishPanel.IsShown);
        Assert.Empty(Guide.Copies);
        Assert.False(Guide.IsPointing || Guide.panel.Active);
    }

    [Fact]
    public void TheBackKey_ClosesTheTalk_AndTheLevelPlaysOn()
    {
        // One press must close the whole talk, not just its first message: if the second message
        // were still up, the swipe below would count as a tap and find no word.
        _world.Host.Input.KeyDown(Key.Escape);
        Step(0.1f);
        Assert.Null(Guide.Talking);
        Swipe("خاک");
        Assert.Single(Gameplay.playerCorrectAnswers);
    }

    [Fact]
    public void TheEnglishFirstLevel_SwipesOneOfItsWords_AndAnyWordFoundPutsTheHandAway()
    {
        // The constructor has already entered the Persian scene, so the English level is added
        // afterwards and the scene entered again. Language first, then SetFilePaths, then
        // EnterScene: the paths depend on the language, and the scene loads its level through
        // them.
        _world.Content.Files["Levels/cookie-levels-en"] = """
            [{"LevelId":"e0","LevelNumber":0,"Letters":["C","I","T","E"],"Answers":["CITE","TIE"],"KeyAnswers":[],"DummyAnswers":[],
              "AnswersCellNumbers":["1,2,3,4","3,12,21"],"KeyAnswersCellNumbers":[],"IsConnected":false}]
            """;
        var manager = GameManager.instance!;
        manager.player.CookieModeLang = manager.selectedLang = Velmora.Game.Core.EnumHelpers.Lang.En;
        manager.SetFilePaths();
        TutorialScript.instance = null;
        _world.EnterScene(SceneNames.CookieMode);
        Step(1f);

        Assert.Equal(TalkText.Flowing(T.Cookie1A), Guide.Talking);
        TapAt(new Vector2(540f, 900f));
        Assert.Equal(TalkText.Flowing(T.Cookie1BEn), Guide.Talking);
        TapAt(new Vector2(540f, 900f));
        Step(1f);
        Assert.True(Guide.IsPointing);                         // the hand swipes T → I → E

        // Finding a word is what dismisses the hand, whichever word it is. The hand shows TIE, and
        // CITE is the other answer.
        Swipe("CITE");                                         // not the word the hand showed: the hand still goes
        Assert.Equal(["CITE"], Gameplay.playerCorrectAnswers);
        Assert.False(Guide.IsPointing);
    }

    public void Dispose()
    {
        TutorialScript.instance = null;
        _world.Dispose();
    }

    /// <summary>
    /// A frame runs between press and release so that the host sees them as separate events; the
    /// 0.3 seconds afterwards give the guide time to react before the caller asserts.
    /// </summary>
    private void TapAt(Vector2 at)
    {
        _world.Host.Input.PointerDown(at);
        Step(0.05f);
        _world.Host.Input.PointerUp(at);
        Step(0.3f);
    }

    /// <summary>
    /// Traces the word over the ring by finding a tile for each letter, turning its centre into
    /// screen coordinates and feeding the pointer events without a frame between them. A
    /// three-letter word sends seven events: down, a nudge, two moves for each of the two further
    /// letters, and up. The word must not be empty, since the first point is read unconditionally.
    /// </summary>
    private void Swipe(string word)
    {
        var points = new List<Vector2>();
        var used = new List<CookieLetter>();
        foreach (char letter in word)
        {
            // Tiles already taken are passed over, so a repeated letter uses a second tile. First
            // throws when the ring has no free tile for the letter, which makes a misspelled test
            // word fail here.
            var piece = Gameplay.letterContainer.allCookies.First(p => p.Letter == letter && !used.Contains(p));
            used.Add(piece);
            points.Add(_scene.Camera.WorldToScreen(piece.collider.WorldCenter));
        }
        var gestures = _world.Host.Gestures;
        gestures.Feed(PointerEvent.Down(points[0].X, points[0].Y));
        // A 20 unit sideways nudge starts the movement while the finger is still near the first
        // letter, before it travels to the next one.
        gestures.Feed(PointerEvent.Move(points[0].X + 20f, points[0].Y));
        for (int i = 1; i < points.Count; i++)
        {
            // The midpoint gives the path a sample between two letters, so the finger does not
            // jump from tile to tile.
            var middle = (points[i - 1] + points[i]) / 2f;
            gestures.Feed(PointerEvent.Move(middle.X, middle.Y));
            gestures.Feed(PointerEvent.Move(points[i].X, points[i].Y));
        }
        gestures.Feed(PointerEvent.Up(points[^1].X, points[^1].Y));
        Step(0.1f);
    }

    /// <summary>
    /// Runs fixed frames of 0.05 seconds until the requested time is covered, so a part of a frame
    /// is rounded up: 0.12 gives three frames. Float error in the sum can add one more frame, which
    /// the assertions here tolerate.
    /// </summary>
    private void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f) _world.Host.Step(0.05f);
    }
}
