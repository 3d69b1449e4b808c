namespace Velmora.Game.Modes.Cookie;

/// <summary>What finishing a level paid: nothing on a replay.</summary>
public readonly record struct LevelFinishRecord(bool FirstTime, int Coins, int Velmora);
