using Velmora.Server.Online;

namespace Velmora.Server.Tests;

/// <summary>
/// A random source that lands wheels on the given sector positions in turn and otherwise picks the first choice
/// (so wheel amounts are the first of their lists). Sector positions of a VIP wheel for a word still missing
/// letters: 0 letter, 1 empty, 2 second currency, 3 coins.
/// </summary>
public sealed class ScriptedWheel(params int[] landings) : Random(7)
{
    public const int Letter = 0, Empty = 1, Velmora = 2, Coins = 3;

    private readonly Queue<int> landings = new(landings);

    public override int Next(int maxValue) =>
        maxValue == Wheel.Sectors && landings.Count > 0 ? landings.Dequeue() : 0;
}
