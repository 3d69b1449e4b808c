using Velmora.Engine.Nodes;

namespace Velmora.Game.Modes.Tiles.Bravo;

/// <summary>One praise or warning banner: its words and the two colours of its ribbon.</summary>
public sealed record BravoLook(string Text, Rgba Top, Rgba Bottom);
