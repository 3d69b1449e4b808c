using Velmora.Engine.Nodes;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

/// <summary>
/// The one long-lived component: created in the splash scene, it survives every scene change and owns what all
/// scenes share — the profile, the cached level and story lists, the mode and language being played, the mute
/// flag, the sound effects and the coin operations. The first instance wins; a later copy destroys itself.
/// </summary>
public sealed partial class GameManager(GameServices services) : Component
{
    public static GameManager? instance;

    private readonly ProfileStore _profile = new(services.Preferences, services.Credentials);
    private ContentReader? _contentReader;
    private bool _contentProblemShown;
    private bool _initialLoadPending;

    public Player player = null!;
    /// <summary>Blank until start-up loads the stored record.</summary>
    public PlayerExtra playerExtra = new();
    public Lang selectedLang;
    public GameplayModes selectedMode;
    /// <summary>Tile number (one-based) last pressed in a level list; the play scene it opens starts that level.</summary>
    public int selectedLevelNumber;
    public readonly ContentPaths contentPaths = new();
    public readonly LevelCounts levelCounts = new();
    public string oneSignalAppId = services.Settings.OneSignalAppId;
    public bool isMute;
    public Dictionary<int, bool> cookieFaLevelStatus = [];
    public Dictionary<int, bool> cookieEnLevelStatus = [];
    public string currentSeasonName = "";
    public List<StoryNode> allStory = [];
    public List<Pattern> allFaPatterns = [];
    public List<GeneralLevel> allDonut1FaLevels = [];
    /// <summary>Never filled: the Persian Donut 2 levels belong to the Donut 1 sequence.</summary>
    public List<GeneralLevel> allDonut2FaLevels = [];
    public List<GeneralLevel> allBonzaFaLevels = [];
    public List<CookieLevel> allCookieFaLevels = [];
    /// <summary>Set when a gameplay scene returns to the level list; the main menu reopens it once and clears it.</summary>
    public bool backToLevelSelect;
    /// <summary>Set when the server demands an update; the popup manager shows the update popup and clears it.</summary>
    public bool isForceUpdate;

    public GameServices Services { get; } = services;

    private DateTime LocalNow => Services.Clock.GetUtcNow().LocalDateTime;

    protected override void Awake()
    {
        Services.ScreenSleepBlocker?.KeepAwake();
        if (!LongLived.Claim(ref instance, this, Services.Scenes.PersistentRoot)) return;
        AssignClips(Services.Sounds);
        InitializeGame();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        Services.PushNotifications?.Initialize(oneSignalAppId);
        Services.InstallAttribution?.Initialize(Services.Settings.AttributionAppId);
    }

    protected override void Update(float deltaSeconds)
    {
        if (!_initialLoadPending) return;
        _initialLoadPending = false;
        HandleInitialLoad();
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }
}
