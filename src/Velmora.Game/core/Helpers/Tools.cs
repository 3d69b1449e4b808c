using System.Numerics;

namespace Velmora.Game.Core.Helpers;

public static class Tools
{
    /// <summary>Squared distance in the x-y plane (z ignored); compare it with a squared threshold.</summary>
    public static float CalcDistance(Vector3 a, Vector3 b) => CalcDistance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static float CalcDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);
}
