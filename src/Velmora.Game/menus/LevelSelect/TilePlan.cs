using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>How one tile of a season page is shown.</summary>
public readonly record struct TilePlan(int Number, bool IsCurrent, bool IsLocked, LevelState State, TileSymbol Symbol);
