using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>A slot of the wheel of chance; <see cref="Chance"/> is a cumulative threshold from 1 to 100.</summary>
public sealed record PrizeItem(PrizeTypes PrizeType, int Amount, int Chance);
