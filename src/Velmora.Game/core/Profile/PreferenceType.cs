namespace Velmora.Game.Core.Profile;

/// <summary>How a preference value is kept: JSON and timestamps are texts with a form of their own.</summary>
public enum PreferenceType { String, Int, Flag, Json, Timestamp }
