namespace Velmora.Game.Core.Profile;

/// <summary>The second profile record, stored as JSON under the preference "playerExtra".</summary>
public sealed class PlayerExtra
{
    public List<string>? JellyModeFaCompletedLevels { get; set; }
    public List<string>? JellyModeEnCompletedLevels { get; set; }
    public EnumHelpers.Lang JellyModeLang { get; set; }
    public int Energy { get; set; }
    public string? ReferralCode { get; set; }
    public string? UserToken { get; set; }

    /// <summary>Saves this record through the game manager that owns it.</summary>
    public void Save()
    {
        if (GameManager.instance is not { } manager || !ReferenceEquals(manager.playerExtra, this))
            throw new InvalidOperationException("Only the game manager's own record can be saved.");
        manager.SavePlayerExtra();
    }

    /// <summary>Every completion list, for checks that treat them alike.</summary>
    internal IEnumerable<List<string>?> CompletionLists() => [JellyModeFaCompletedLevels, JellyModeEnCompletedLevels];

    /// <summary>The record made when none is stored yet.</summary>
    public static PlayerExtra CreateNew() => new()
    {
        JellyModeFaCompletedLevels = [],
        JellyModeEnCompletedLevels = [],
    };
}
