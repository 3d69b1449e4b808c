namespace Velmora.Game.Menus.LevelSelect;

/// <summary>What an upcoming tile announces instead of its number.</summary>
public enum TileSymbol { None, Present, Story, Wheel }
