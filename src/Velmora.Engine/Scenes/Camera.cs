using System.Numerics;

namespace Velmora.Engine.Scenes;

/// <summary>
/// Orthographic camera: shows <see cref="VerticalSize"/> world units from top to bottom of the
/// 1080×1920 design space, centred on <see cref="Position"/>; world y points up, screen y down.
/// </summary>
public sealed class Camera
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public Vector2 Position { get; set; }

    public float VerticalSize { get; set; } = 10f;

    public float PixelsPerUnit => DesignHeight / VerticalSize;

    /// <summary>Maps world units to design pixels.</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-Position) *
        Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) *
        Matrix3x2.CreateTranslation(DesignWidth / 2f, DesignHeight / 2f);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(ViewMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }
}
