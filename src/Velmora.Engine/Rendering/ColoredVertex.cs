/*
 * Pairs a position with its colour as an immutable value, equal when both match.
 */
using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

public readonly record struct ColoredVertex(Vector2 Position, Rgba Color);
