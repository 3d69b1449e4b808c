/*
 * Runs one duel from its start to its stop. StartPlaying loads the rings, clears the scores and
 * the record and releases the pause; from then on the swipe sets the word through
 * UpdateCurrentWord and CheckForCorrectAnswer judges it. An accepted word adds to the score and
 * moves to the next ring, and the opponent's points come in through AddOpponentScore. Both sides
 * share one score bar, so each change stops the walk in progress and starts another. The fields
 * declared without a real value are filled by the scene and its layout, and must be set before
 * StartPlaying.
 */
using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Words;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Online.Rules;
using Velmora.Game.Web;
using Velmora.Web.Models.Input;

namespace Velmora.Game.Online;

/// <summary>
/// The running duel: the ring shown, the words the player has had accepted, both scores and the match record that
/// goes to the server at time-up. The swipe hands its words here; the opponent writes its score here too.
/// </summary>
public sealed partial class OnlineGameplayScripts(SceneContext context) : Component, ISwipeWordReceiver, ICoinDisplay
{
    public const float CorrectGrowSeconds = 0.4f;
    public const float CorrectBackSeconds = 0.3f;
    /// <summary>
    /// The walk waits after every step but the last, so it takes 4 times 0.05, or 0.2 seconds,
    /// before the plate begins its one-second change.
    /// </summary>
    public const int BarSteps = 5;
    public const float BarStepSeconds = 0.05f;
    public const float PlateSeconds = 1f;
    /// <summary>Match length used only when the initial data carry none.</summary>
    public const int FallbackGameTime = 90;

    public static OnlineGameplayScripts? instance;

    public OnlineLevelScript onlineLevelScript = null!;
    public int levelIndex;
    public string word = "";
    /// <summary>
    /// Holds words as WordText.Normalize returns them, and goes to SwipeVerdict.Check to recognise
    /// repeats; anything added must be normalised too.
    /// </summary>
    public readonly List<string> playerCorrectAnswers = [];
    /// <summary>
    /// One count per ring, in the order of currentLevels. Reset sizes it, so the rings must be
    /// loaded first.
    /// </summary>
    public int[] playerAnswerCount = [];
    public List<string> allAnswers = [];
    public int totalAnswerCount;
    public int playerScore;
    public int opponentScore;
    public NumberText playerScoreText = null!, opponentScoreText = null!;
    public TextNode currentWordText = null!, txtCoinCount = null!;
    public ScoreBar playerScoreBar = null!;
    /// <summary>The board behind the ring; its node's colour shows who leads.</summary>
    public Node plate = null!;
    /// <summary>
    /// True until a match starts, which keeps the timer still while the menus are open.
    /// </summary>
    public bool isPause = true;
    public float timer;
    /// <summary>
    /// Reset puts a new object here instead of emptying the old one, so a record already given to
    /// the server is not changed by the next match.
    /// </summary>
    public OnlineData onlineData = NewRecord();
    public List<int> onlineRecords = [];
    public TextNode playerNameText = null!, opponentNameText = null!;
    public Node playerImage = null!, opponentImage = null!;
    public CurrentWordScore CurrentWordScore = null!;
    public bool isTutorial;

    public LetterContainer letterContainer = null!;
    public LineRendererCookie lineRendererCookie = null!;
    public OpponentScript opponent = null!;
    public OnlineHelpScript help = null!;
    public TimerScript timerScript = null!;
    public Node currentWordPill = null!;
    /// <summary>Which ring of how many is shown.</summary>
    public TextNode? ringNumberText;
    /// <summary>The online steps of the tutorial, called as a match starts.</summary>
    public Action? tutorialHook;
    /// <summary>Dresses the players' boxes for the match about to start.</summary>
    public Action? matchStarting;

    private SequenceHandle? _barSequence;

    /// <summary>
    /// A missing config, a missing time, zero or a negative value gives 90; a value of 60 stays 60.
    /// </summary>
    public static int GameTime => InitialDataWebServices.result.OnlineConfig?.GameTime is > 0 and var t ? t : FallbackGameTime;

    /// <summary>
    /// Null when the index is outside the list, which includes having no rings. A word is then
    /// judged wrong and no letters are placed.
    /// </summary>
    public CookieLevel? CurrentLevel => levelIndex >= 0 && levelIndex < onlineLevelScript.currentLevels.Count
        ? onlineLevelScript.currentLevels[levelIndex] : null;

    /// <summary>
    /// May be null; sounds, coins and word records are then skipped, while scoring goes on.
    /// </summary>
    private static GameManager? Manager => GameManager.instance;

    // the match screen starts hidden, so this is done on creation rather than on the first shown frame
    protected override void Awake()
    {
        // The first instance keeps the place, and OnDestroy clears it only for that same object,
        // so a second one going away leaves it alone.
        instance ??= this;
        onlineRecords = LoadOnlineRecords();
        Manager?.RegisterCoinDisplay(SceneNames.OnlineGameplay, this);
    }

    protected override void OnDestroy()
    {
        Manager?.UnregisterCoinDisplay(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update(float deltaSeconds)
    {
        // Unscaled time, so slowing or stopping the game's time scale does not stretch the match.
        if (!isPause) timer += context.Host.Clock.UnscaledDeltaTime;
    }

    /// <summary>
    /// The order matters: Reset sizes its counts from the rings GetLevels loads, the opponent's
    /// level is set after Reset has reset the opponent, and the pause is released only once the
    /// screen is filled.
    /// </summary>
    public void StartPlaying(int opLevel)
    {
        tutorialHook?.Invoke();
        onlineLevelScript.GetLevels();
        var pool = MatchPool.Of(onlineLevelScript.currentLevels);
        allAnswers = [.. pool.AllAnswers];
        totalAnswerCount = pool.TotalAnswerCount;
        onlineData = NewRecord();
        Reset();
        opponent.SetInitialOpponentLevel();
        Array.Clear(playerAnswerCount);
        PlaceRing();
        SetUiElements();
        matchStarting?.Invoke();
        playerNameText.Text = DisplayName(Manager?.player.UserName);
        opponentNameText.Text = DisplayName(GetOpponentWebService.result.OpponentUserName);
        timerScript.Shown();
        isPause = false;
        SoundManager.instance?.PlaySound(SoundManager.sounds.online_playgame_bgm);
    }

    public void Reset()
    {
        playerAnswerCount = new int[onlineLevelScript.currentLevels.Count];
        playerCorrectAnswers.Clear();
        onlineData = NewRecord();
        playerScore = opponentScore = 0;
        playerScoreText.Value = 0;
        opponentScoreText.Value = 0;
        // A walk still running from the last match would move the bar away from the middle; the
        // plate's tween is killed below for the same reason.
        if (_barSequence is { } bar) StopSequence(bar);
        playerScoreBar.Fill = 0.5f;
        levelIndex = 0;
        timerScript.finishPopup.Active = false;
        opponent.ResetOpponent();
        help.ResetHelp();
        lineRendererCookie.EndDrag();
        lineRendererCookie.EnableDrag();
        plate.KillTweens();
        plate.Color = OnlineScore.Level;
        UpdateCurrentWord([]);
    }

    /// <summary>
    /// An empty list clears the word and hides the pill. CheckForCorrectAnswer reads the field this
    /// sets, not the letters themselves.
    /// </summary>
    public void UpdateCurrentWord(IReadOnlyList<char> letters)
    {
        word = new string([.. letters]);
        currentWordText.Text = word;
        currentWordPill.Active = word.Length > 0;
    }

    /// <summary>
    /// Judges the current word and returns true only when it is accepted. Each attempt is logged
    /// with its time and ring, including wrong and repeated ones.
    /// </summary>
    public bool CheckForCorrectAnswer()
    {
        OnlineHelpScript.SetPressable(help.hintButton, false);
        // A copy, so the feedback keeps its letters even if the swipe's own list changes
        // meanwhile.
        var picked = new List<CookieLetter>(lineRendererCookie.pickedObjects);
        var level = CurrentLevel;
        var record = new CookieAnswerLog
        {
            UserAnswer = word,
            AnswerTime = OnlineScore.AnswerTime(timer),
            LevelId = level?.LevelId,
        };
        // With no ring the outcome is Wrong, which is why the accepted branch can rely on level
        // not being null.
        var outcome = level is null ? SwipeOutcome.Wrong : SwipeVerdict.Check(word, level, playerCorrectAnswers);
        if (outcome == SwipeOutcome.Accepted)
        {
            record.IsCorrect = true;
            onlineData.UserLogs!.Add(record);
            help.allFoundCookies.Clear();
            int score = OnlineScore.CalculateScore(word);
            playerScore += score;
            CurrentWordScore.ShowScore(score);
            playerScoreText.Value = playerScore;
            UpdateScoreBar();
            playerCorrectAnswers.Add(WordText.Normalize(word));
            RecordFoundWord(level!);
            // Must come before NextCookieLevel, which moves levelIndex; otherwise the word would
            // count for the wrong ring.
            playerAnswerCount[levelIndex]++;
            Manager?.PlayWordFoundClip();
            CorrectFeedback(picked);
            // Cleared only now, because the score, the answer list and the word record above all
            // read the field.
            UpdateCurrentWord([]);
            help.UpdateAnswerCount();
            NextCookieLevel();
            return true;
        }

        record.IsCorrect = false;
        onlineData.UserLogs!.Add(record);
        if (outcome == SwipeOutcome.AlreadyFound) Manager?.PlayCookieDuplicateWordClip();
        else Manager?.PlayCookieWrongWordClip();
        // A repeated word gets the hint look and a wrong one the wrong look, matching the two
        // sounds.
        ShakeFeedback(picked, outcome == SwipeOutcome.AlreadyFound ? CookieArt.PieceLook.Hint : CookieArt.PieceLook.Wrong);
        UpdateCurrentWord([]);
        return false;
    }

    public static int CalculateScore(string word) => OnlineScore.CalculateScore(word);

    private void RecordFoundWord(CookieLevel level)
    {
        string found = WordText.Normalize(word);
        // Both sides are normalised before comparing. An accepted word that is not among the
        // ring's answers, or a ring without an answer list, is recorded as Extra.
        bool onBoard = level.Answers?.Exists(a => WordText.Normalize(a) == found) == true;
        Manager?.RecordFoundWord(word, EnumHelpers.Lang.Fa, onBoard ? WordSource.Board : WordSource.Extra, WordPlace.Duel, level.LevelNumber);
    }

    /// <summary>The bar walks to the player's share in five steps, then the plate takes the leader's colour.</summary>
    public void UpdateScoreBar()
    {
        // Two walks at once would both write the fill. The new one starts from wherever the bar
        // stands, so it does not jump.
        if (_barSequence is { } running) StopSequence(running);
        _barSequence = StartSequence(ScoreBarSteps());
    }

    public void NextCookieLevel() => StepRing(+1);

    public void PreviousCookieLevel() => StepRing(-1);

    public void SetUiElements()
    {
        if (Manager is { } manager && txtCoinCount is not null)
            txtCoinCount.Text = manager.player.CoinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SaveOnlineRecords(int record)
    {
        // The whole list is written back to the preferences on each call, not just the new entry.
        onlineRecords.Add(record);
        context.Services.Preferences.SetString(PreferenceKeys.OnlineRecords, OnlineRecordList.Write(onlineRecords));
    }

    public void BackToMainMenu()
    {
        // Stops first, so no timed sequence goes on while the next scene loads.
        StopMatch();
        context.Services.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    /// <summary>Stops the swipe, the clocks and every timed sequence of the match and of the opponent.</summary>
    public void StopMatch()
    {
        isPause = true;
        lineRendererCookie.EndDrag();
        StopAllSequences();
        opponent.StopAllSequences();
    }

    /// <summary>The opponent's points arrived: show them and move the bar.</summary>
    public void AddOpponentScore(int points)
    {
        opponentScore += points;
        opponentScoreText.Value = opponentScore;
        UpdateScoreBar();
    }

    /// <summary>"کاربر مهمان" for a guest account, else the name itself.</summary>
    public static string DisplayName(string? userName) =>
        userName is null ? "" : userName.StartsWith(RegisterWebServices.GuestPrefix, StringComparison.Ordinal) ? OnlineStrings.GuestName : userName;

    private void StepRing(int step)
    {
        int count = onlineLevelScript.currentLevels.Count;
        help.ForgetMarks();
        // Must come before the remainder below, which would divide by zero.
        if (count == 0) return;
        // Drops a half-swiped word before the ring changes, so its letters do not carry over.
        lineRendererCookie.CancelWord();
        // The remainder keeps its sign in C#, so count is added and taken again. With 5 rings,
        // stepping back from 0 gives -1, then 4; stepping on from 4 gives 0.
        levelIndex = ((levelIndex + step) % count + count) % count;
        PlaceRing();
    }

    private void PlaceRing()
    {
        help.CheckHelpAvailable();
        if (CurrentLevel is { } level) letterContainer.PlaceLetters(level);
        if (ringNumberText is not null)
            ringNumberText.Text = (levelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + onlineLevelScript.currentLevels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private IEnumerator ScoreBarSteps()
    {
        float from = playerScoreBar.Fill;
        // The target is fixed when the walk starts, so a later score change needs a fresh
        // UpdateScoreBar.
        float to = OnlineScore.PlayerShare(playerScore, opponentScore);
        for (int step = 1; step <= BarSteps; step++)
        {
            playerScoreBar.Fill = OnlineScore.BarStep(from, to, step, BarSteps);
            if (step < BarSteps) yield return Wait.Seconds(BarStepSeconds);
        }
        // Ends a colour change still under way, so two tweens do not pull the plate towards
        // different leaders.
        plate.KillTweens();
        plate.TweenColor(OnlineScore.PlateColor(playerScore, opponentScore), PlateSeconds);
    }

    private List<int> LoadOnlineRecords() => OnlineRecordList.Read(context.Services.Preferences.GetString(PreferenceKeys.OnlineRecords));

    /// <summary>
    /// The log list starts empty and not null, which CheckForCorrectAnswer relies on when it adds
    /// to it.
    /// </summary>
    private static OnlineData NewRecord() => new() { UserLogs = [], OpponentScore = 0 };
}
