using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>What a drawable needs to know about its node when it draws.</summary>
/// <param name="Transform">Maps the node's local space to virtual-screen pixels.</param>
/// <param name="Tint">Colour times alpha of the node and all its parents; multiply every colour drawn by it.</param>
/// <param name="YUp">Local y points up (world space seen through the camera). Pictures and text flip so they stay upright.</param>
public readonly record struct DrawContext(Matrix3x2 Transform, Rgba Tint, bool YUp)
{
    /// <summary>
    /// A matrix for content laid out with y down (images, text lines) placed at the node's origin:
    /// in y-up space it mirrors y first, so the content is not drawn upside down.
    /// </summary>
    public Matrix3x2 YDownTransform => YUp ? Matrix3x2.CreateScale(1f, -1f) * Transform : Transform;
}
