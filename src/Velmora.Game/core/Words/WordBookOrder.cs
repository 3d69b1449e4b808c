namespace Velmora.Game.Core.Words;

/// <summary>How the word book lists its words.</summary>
public enum WordBookOrder { Alphabetical = 0, Newest = 1, Longest = 2 }
