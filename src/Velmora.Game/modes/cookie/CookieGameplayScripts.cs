/*
 * Opens levels for the letter-swipe scene and holds the state that word checking and key input
 * share. Awake creates the progress store and hooks up input; Start picks the level list, its
 * language and the matching completion list. LoadLevel() then settles which number to open and
 * passes it to LoadLevel(int), which resets the state and builds the board. Cells opened on the
 * frontier level come back through OnFirstReveal into the store, from which the next load restores
 * them. The callers here follow a load with CheckForLevelFinish, as a restored board may already
 * be complete.
 */
using System.Globalization;
using Velmora.Engine.Audio;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Progress;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Modes.Tiles.Bravo;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// Runs the letter-swipe scene: picks the level list and the level, lays out the crossword and the ring, restores
/// what the frontier level had revealed, checks every spelled word and ends a solved level.
/// </summary>
public sealed partial class CookieGameplayScripts(SceneContext context, ICookieCollaborators collaborators) : Component,
    ICoinDisplay, ISwipeWordReceiver, ILevelSelectGameplay
{
    public const string DayClipName = "cookie_dayMusic";
    public const string NightClipName = "cookie_nightMusic";

    /// <summary>
    /// The first component to wake takes this slot, and OnDestroy empties it only when it still
    /// holds that same component.
    /// </summary>
    public static CookieGameplayScripts? instance;

    private CookieProgressStore _store = null!;
    /// <summary>
    /// Raised by CheckForLevelFinish and lowered by LoadLevel(int); in between, typed letters are
    /// ignored and the ending can't start twice.
    /// </summary>
    private bool _levelSolved;

    public List<CookieLevel> allCookieLevels = [];
    public int totalNumberOfLevels;
    public CookieLevelScript levelScript = new();
    /// <summary>
    /// The player's own list, not a copy, so additions reach the profile at the next SavePlayer.
    /// Its count serves as the frontier's zero-based number: 12 entries open level 12, titled 13.
    /// </summary>
    public List<string> completedLevelsId = [];
    public List<string> usedKeyAnswers = [];
    /// <summary>
    /// Words found in the current level, including those whose cells were already open when it
    /// loaded. AnswerChecker receives it to judge the next word, and the finish popup gets it at
    /// the end.
    /// </summary>
    public List<string> playerCorrectAnswers = [];
    public List<string> playerDummyAnswers = [];
    /// <summary>Extra words spelled in the current level, for the review of the level; emptied at every level load.</summary>
    public List<string> levelExtraWords = [];
    public string word = "";
    /// <summary>Cells revealed so far in the frontier level, as stored.</summary>
    public string savedDiscovered = "";
    public float timer;
    public bool quitTrigger;
    public SoundClip? dayClip;
    public SoundClip? nightClip;

    public TextNode currentWordText = null!;
    public Node currentWordPill = null!;
    public TextNode txtCoinCount = null!;
    public TextNode levelTitle = null!;
    public TileManager tileManager = null!;
    public LetterContainer letterContainer = null!;
    public LineRendererCookie lineRendererCookie = null!;
    public CupDummyAnswer cup = null!;
    public CookieHelpScript help = null!;
    public SharedCookieScripts shared = null!;
    public CookieCoinBox coinBox = null!;
    public LevelFinishPopup levelfinishPanel = null!;
    public BravoScript bravo = null!;
    public ParticleScripts particles = null!;

    /// <summary>Zero-based number of the level to open; null opens the frontier level.</summary>
    public int? requestedLevelNumber;

    public CookieProgressStore Store => _store;

    public CookieLevel CurrentLevel => levelScript.Level;

    public bool IsLevelSolved => _levelSolved;

    /// <summary>
    /// For code that can't go on without the manager. SetUiElements, OnDestroy and OnFirstReveal
    /// read GameManager.instance directly, so they tolerate its absence.
    /// </summary>
    private GameManager Manager => GameManager.instance
        ?? throw new InvalidOperationException("The letter-swipe scene needs the game manager.");

    protected override void Awake()
    {
        instance ??= this;
        _store = new CookieProgressStore(context.Services.Preferences);
        context.Host.Input.KeyPressed += OnKey;
        context.Host.Input.CharacterTyped += OnCharacter;
    }

    protected override void Start()
    {
        var manager = Manager;
        manager.RegisterCoinDisplay(SceneNames.CookieMode, this);
        manager.selectedMode = GameplayModes.CookieMode;
        // Subscribed before the first level loads, so no reveal on that board is missed.
        tileManager.FirstReveal += OnFirstReveal;

        allCookieLevels = ChooseLevelList(manager, out var listLang);
        // the language of the list actually played, so its progress goes to the matching completion list
        manager.selectedLang = listLang;
        totalNumberOfLevels = allCookieLevels.Count;
        usedKeyAnswers = _store.GetUsedKeyAnswers();
        // A missing list is created and assigned to the player in the same step, so
        // completedLevelsId and the profile share one object.
        completedLevelsId = manager.selectedLang == Lang.En
            ? manager.player.CookieModeEnCompletedLevels ??= []
            : manager.player.CookieModeFaCompletedLevels ??= [];

        SetUiElements();
        // Without a playable level there is no board, so neither music nor the finish check
        // follows.
        if (!LoadLevel()) return;
        PlayMusic();
        CheckForLevelFinish();
    }

    protected override void Update(float deltaSeconds) => timer += context.Host.Clock.UnscaledDeltaTime;

    protected override void OnDestroy()
    {
        context.Host.Input.KeyPressed -= OnKey;
        context.Host.Input.CharacterTyped -= OnCharacter;
        tileManager.FirstReveal -= OnFirstReveal;
        GameManager.instance?.UnregisterCoinDisplay(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetUiElements() =>
        txtCoinCount.Text = (GameManager.instance?.player.CoinCount ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the requested level, or the frontier one; false when the list holds no level at all.</summary>
    public bool LoadLevel()
    {
        // A request from the level list wins over the frontier number.
        int number = requestedLevelNumber ?? completedLevelsId.Count;
        // Also guards the Max calls below, which would throw on an empty list.
        if (totalNumberOfLevels == 0 || !allCookieLevels.Exists(l => !l.IsUnreadable))
        {
            context.Services.Toasts.Show(CookieStrings.NoLevels);
            return false;
        }
        // past the last level there is nothing new: the last one opens again as a replay
        if (number > allCookieLevels.Max(l => l.LevelNumber)) number = allCookieLevels.Max(l => l.LevelNumber);
        LoadLevel(PassUnreadableLevels(number));
        return true;
    }

    // an unreadable level is passed over (and counted as done), and the player told
    private int PassUnreadableLevels(int number)
    {
        var manager = Manager;
        // Takes the lowest number at or above the wanted one, so the list needn't be sorted and
        // its numbering may have gaps.
        var found = allCookieLevels.Where(l => l.LevelNumber >= number).MinBy(l => l.LevelNumber);
        var level = UnreadableLevels.PassOver(allCookieLevels, found, completedLevelsId, out bool passed);
        if (!passed) return number;
        // Levels passed over were added to completedLevelsId, which belongs to the player, so the
        // profile has to be saved.
        manager.SavePlayer();
        context.Services.Toasts.Show(CoreStrings.LevelUnreadable);
        return level!.LevelNumber;
    }

    /// <summary>
    /// Order matters here: old sequences stop first, the tiles are placed before any cell is
    /// revealed, and the found words are rebuilt last from the cells that are open.
    /// </summary>
    public void LoadLevel(int levelNumber)
    {
        var manager = Manager;
        // what still runs for the old board (a reveal, the level end) must not reach the new one
        StopAllSequences();
        // The sequence that would have closed the quit window has just been stopped, so the flag
        // must be lowered by hand.
        quitTrigger = false;
        collaborators.CheckForStory(levelNumber);
        context.Services.Analytics.CustomEvent("PlayerCoinInLevel", new Dictionary<string, object?>
        {
            ["Level"] = levelNumber + 1,
            ["GameMode"] = manager.selectedMode.ToString(),
            ["Coins"] = manager.player.CoinCount,
        });
        collaborators.HideTutorialPanel();
        // The level returned can have a higher number than the one asked for, so what concerns the
        // board below uses level.LevelNumber.
        var level = levelScript.LoadLevel(levelNumber, allCookieLevels)
            ?? throw new InvalidOperationException("No level numbered " + levelNumber + " or higher exists.");
        _levelSolved = false;
        help.ResetHelp();
        levelTitle.Text = CookieStrings.Level + " " + (level.LevelNumber + 1).ToString(CultureInfo.InvariantCulture);

        letterContainer.PlaceLetters(level);
        var statuses = manager.CookieLevelStatusOf(manager.selectedLang);
        tileManager.PlaceTiles(level, statuses.ContainsKey(level.LevelNumber));
        collaborators.RequestRewardedVideo();
        context.Services.Analytics.CustomEvent("ProgressionStart", new Dictionary<string, object?>
        {
            ["Progression01"] = nameof(GameplayModes.CookieMode) + "_New",
            ["Progression02"] = level.LevelNumber.ToString("D6", CultureInfo.InvariantCulture),
        });
        collaborators.CheckForCookieTutorialLoadLevel(level);
        if (LevelMilestones.AsksForRating(levelNumber) && !_store.RatePromptAccepted) shared.ShowRatePopup();
        if (LevelMilestones.StartsSeason(level.LevelNumber)) collaborators.ShowSeasonStart(level.LevelNumber);

        // Emptied before AddRevealedAnswersToPlayerAnswers fills it again; clearing later would
        // lose the restored words.
        playerCorrectAnswers.Clear();
        levelExtraWords.Clear();
        cup.GetLastLevelDummyAnswers();
        UpdateCurrentWord([]);

        // Stored cells belong to the frontier level alone; on a replay they would open the wrong
        // tiles.
        if (manager.IsLastLevel(level.LevelNumber))
        {
            savedDiscovered = _store.SavedDiscovered;
            tileManager.RevealRange(_store.GetSavedDiscovered());
        }
        else savedDiscovered = "";

        // An entry means the level was finished before, and its value tells whether all key
        // answers were found. A level with no entry, or with true, skips this reveal.
        if (statuses.TryGetValue(level.LevelNumber, out bool allKeyAnswersFound) && !allKeyAnswersFound)
            RevealReplayedWords(level);
        AddRevealedAnswersToPlayerAnswers(level);
    }

    /// <summary>A level picked in the level list carried by this scene opens here, in place.</summary>
    public void LoadLevelInPlace(GameplayModes mode, int levelIndex)
    {
        if (mode != GameplayModes.CookieMode) return;
        levelfinishPanel.CloseFinishPanel();
        // Drops a half-spelled word, whose letters belong to the ring about to be replaced.
        lineRendererCookie.CancelWord();
        requestedLevelNumber = levelIndex;
        if (LoadLevel()) CheckForLevelFinish();
    }

    public void AddToDiscveredLetters(int cellNumber)
    {
        _store.AddToDiscveredLetters(cellNumber);
        // Read back from the store so that the field mirrors what is stored.
        savedDiscovered = _store.SavedDiscovered;
    }

    public List<int> GetSavedDiscovered() => _store.GetSavedDiscovered();

    public void ClearSavedDiscovered()
    {
        _store.ClearSavedDiscovered();
        savedDiscovered = "";
    }

    public List<string> GetUsedKeyAnswers() => usedKeyAnswers = _store.GetUsedKeyAnswers();

    public void SaveUsedKeyAnswers(string answer) => _store.SaveUsedKeyAnswers(usedKeyAnswers, answer);

    /// <summary>
    /// An empty list clears the word and hides its pill, which is how LoadLevel and the checking
    /// code reset the display.
    /// </summary>
    public void UpdateCurrentWord(IReadOnlyList<char> letters)
    {
        word = letters.Count == 0 ? "" : string.Concat(letters);
        currentWordText.Text = word;
        currentWordPill.Active = word.Length > 0;
    }

    // a level finished before without every bonus word shows its answers and the bonus words found anywhere
    private void RevealReplayedWords(CookieLevel level)
    {
        foreach (string cells in level.AnswersCellNumbers ?? []) tileManager.RevealRange(CellNumbers.Parse(cells));
        // Key words and their cell lists are matched by index. Only key words already in
        // usedKeyAnswers are opened, so the missing ones can still be found.
        var keys = level.KeyAnswers ?? [];
        for (int i = 0; i < keys.Count; i++)
            if (usedKeyAnswers.Contains(keys[i]))
                tileManager.RevealRange(CellNumbers.Parse(level.KeyAnswersCellNumbers?.ElementAtOrDefault(i)));
    }

    /// <summary>
    /// Reads the tiles' present state, so it must run after every restoring reveal. Without it, a
    /// word already shown on the board would be judged as new.
    /// </summary>
    private void AddRevealedAnswersToPlayerAnswers(CookieLevel level)
    {
        var crossword = tileManager.Crossword!;
        AddIfRevealed(crossword, level.Answers, level.AnswersCellNumbers);
        AddIfRevealed(crossword, level.KeyAnswers, level.KeyAnswersCellNumbers);
    }

    private void AddIfRevealed(Crossword crossword, List<string>? words, List<string>? cellLists)
    {
        if (words is null) return;
        for (int i = 0; i < words.Count; i++)
        {
            int[] cells = CellNumbers.Parse(cellLists?.ElementAtOrDefault(i));
            // A word counts as found when all its cells are open: with cells 3, 4 and 5, a closed
            // 5 leaves it out. The length test keeps a word without cells from counting as found.
            if (cells.Length > 0 && crossword.AllDiscovered(cells)) playerCorrectAnswers.Add(words[i]);
        }
    }

    private void OnFirstReveal(CookieTile tile)
    {
        // Reveals on replayed levels are not stored, since the saved cells describe the frontier
        // board.
        if (GameManager.instance is { } manager && levelScript.currentLevel is { } level && manager.IsLastLevel(level.LevelNumber))
            AddToDiscveredLetters(tile.CellNumber);
    }

    /// <summary>
    /// The out value names the language of the list returned, which can differ from the player's
    /// choice; Start writes it back to the manager.
    /// </summary>
    private List<CookieLevel> ChooseLevelList(GameManager manager, out Lang lang)
    {
        lang = Lang.Fa;
        if (manager.selectedLang != Lang.En) return manager.allCookieFaLevels;
        try
        {
            var english = manager.LoadCookieLevels();
            // Set after loading has succeeded, so a ContentLoadException leaves the language
            // Persian, in line with the list returned below.
            lang = Lang.En;
            return english;
        }
        catch (ContentLoadException e)
        {
            // without the English file the Persian levels still play
            context.Services.Analytics.ErrorEvent(e.Message);
            context.Services.Toasts.Show(CoreStrings.ContentUnreadable);
            return manager.allCookieFaLevels;
        }
    }

    public void MuteMusic() => context.Services.Audio.StopMusic();

    private void PlayMusic()
    {
        // A clip already assigned is kept; the lookup by name fills an empty field.
        dayClip ??= context.Services.Sounds.Find(DayClipName);
        nightClip ??= context.Services.Sounds.Find(NightClipName);
        int hour = context.Services.Clock.GetLocalNow().Hour;
        // Night runs from 19:00 to 5:59: at 18:59 the hour is 18 and the day clip still plays, and
        // at 6:00 it returns.
        var clip = hour > 18 || hour < 6 ? nightClip : dayClip;
        if (clip is not null) context.Services.Audio.PlayMusic(clip);
    }
}
