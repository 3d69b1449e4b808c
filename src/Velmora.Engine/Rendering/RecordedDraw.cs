using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// One call seen by <see cref="RecordingRenderer"/>. Vertices of triangle and shape calls are the range
/// <see cref="FirstVertex"/> … + <see cref="VertexCount"/> of <see cref="RecordingRenderer.Vertices"/>.
/// </summary>
public readonly record struct RecordedDraw(
    DrawCallKind Kind,
    ITexture? Texture,
    Matrix3x2 Transform,
    Rgba Color,
    int FirstVertex,
    int VertexCount,
    string? Text,
    float TextSize,
    FontWeight Weight);
