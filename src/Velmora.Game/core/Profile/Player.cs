using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// The player's profile, stored as JSON under the preference "player". Members are written in declaration order
/// with these exact names, so the order of the properties below is part of the stored format.
/// </summary>
public sealed class Player
{
    public string? UserId { get; set; }
    public string? UserName { get; set; }

    /// <summary>
    /// Held in memory for the account requests; the profile text only ever carries an empty member,
    /// the real value lives in the platform's credential store.
    /// </summary>
    [JsonConverter(typeof(BlankOnWriteStringConverter))]
    public string? Password { get; set; }

    public List<string>? DonutMode1FaCompletedLevels { get; set; }
    public List<string>? DonutMode1EnCompletedLevels { get; set; }
    public List<string>? DonutMode2FaCompletedLevels { get; set; }
    public List<string>? DonutMode2EnCompletedLevels { get; set; }
    public List<string>? BonzaModeFaCompletedLevels { get; set; }
    public List<string>? BonzaModeEnCompletedLevels { get; set; }
    public List<string>? CookieModeFaCompletedLevels { get; set; }
    public List<string>? CookieModeEnCompletedLevels { get; set; }
    public EnumHelpers.Lang DonutMode1Lang { get; set; }
    public EnumHelpers.Lang DonutMode2Lang { get; set; }
    public EnumHelpers.Lang BonzaModeLang { get; set; }
    public EnumHelpers.Lang CookieModeLang { get; set; }
    public bool isDonut1_Fa_Unlocked { get; set; }
    public bool isDonut1_En_Unlocked { get; set; }
    public bool isDonut2_Fa_Unlocked { get; set; }
    public bool isDonut2_En_Unlocked { get; set; }
    public bool isBonza_Fa_Unlocked { get; set; }
    public bool isBonza_En_Unlocked { get; set; }
    public bool isCookie_Fa_Unlocked { get; set; }
    public bool isCookie_En_Unlocked { get; set; }
    public DateTime RegistrationDate { get; set; }
    public List<DateTime>? PlayDates { get; set; }
    public int CoinCount { get; set; }
    public int VelmoraCount { get; set; }
    public int StarCount { get; set; }
    public int CompletedLevelsCount { get; set; }

    /// <summary>Saves this profile and the current second record through the game manager that owns them.</summary>
    public void Save() => OwningManager().SavePlayer();

    private GameManager OwningManager() =>
        GameManager.instance is { } manager && ReferenceEquals(manager.player, this)
            ? manager
            : throw new InvalidOperationException("Only the game manager's own profile can be saved.");

    /// <summary>Every completion list, for checks that treat them alike.</summary>
    internal IEnumerable<List<string>?> CompletionLists() =>
    [
        DonutMode1FaCompletedLevels, DonutMode1EnCompletedLevels, DonutMode2FaCompletedLevels, DonutMode2EnCompletedLevels,
        BonzaModeFaCompletedLevels, BonzaModeEnCompletedLevels, CookieModeFaCompletedLevels, CookieModeEnCompletedLevels,
    ];

    /// <summary>The profile of a new installation: empty completion lists, Persian everywhere, one play date.</summary>
    public static Player CreateNew(DateTime localNow) => new()
    {
        DonutMode1FaCompletedLevels = [],
        DonutMode1EnCompletedLevels = [],
        DonutMode2FaCompletedLevels = [],
        DonutMode2EnCompletedLevels = [],
        BonzaModeFaCompletedLevels = [],
        BonzaModeEnCompletedLevels = [],
        CookieModeFaCompletedLevels = [],
        CookieModeEnCompletedLevels = [],
        RegistrationDate = localNow,
        PlayDates = [localNow],
    };
}
