using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// A camera's pose and lens frozen for one pass. Screen x grows along <see cref="Right"/> and screen y
/// grows against <see cref="Up"/> (pixels, origin top-left); see <see cref="Camera"/> for why that puts
/// world +z on the left of the battle view.
/// </summary>
public readonly struct CameraView
{
    public CameraView(
        Vector3 position, Vector3 right, Vector3 up, Vector3 forward,
        bool orthographic, float orthographicSize, float fieldOfView,
        int pixelWidth, int pixelHeight, float nearClip, float farClip)
    {
        Position = position;
        Right = right;
        Up = up;
        Forward = forward;
        Orthographic = orthographic;
        PixelWidth = Math.Max(1, pixelWidth);
        PixelHeight = Math.Max(1, pixelHeight);
        NearClip = nearClip;
        FarClip = farClip;
        var halfHeight = PixelHeight * 0.5f;
        // Pixels per world unit at distance 1 (perspective) or at any distance (orthographic).
        Focal = orthographic
            ? halfHeight / orthographicSize
            : halfHeight / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public bool Orthographic { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float NearClip { get; }
    public float FarClip { get; }

    /// <summary>Pixels per world unit at distance 1 (perspective) or everywhere (orthographic).</summary>
    public float Focal { get; }

    public Vector2 Center => new(PixelWidth * 0.5f, PixelHeight * 0.5f);

    /// <summary>Distance of a world point in front of the camera along its forward.</summary>
    public float DepthOf(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>Pixels per world unit for something at <paramref name="depth"/> in front of the camera.</summary>
    public float PixelsPerUnit(float depth) =>
        Orthographic ? Focal : Focal / MathF.Max(depth, NearClip);

    public Vector3 WorldToScreen(Vector3 world)
    {
        var d = world - Position;
        var x = Vector3.Dot(d, Right);
        var y = Vector3.Dot(d, Up);
        var z = Vector3.Dot(d, Forward);
        var k = Orthographic ? Focal : Focal / NonZero(z);
        return new Vector3(PixelWidth * 0.5f + x * k, PixelHeight * 0.5f - y * k, z);
    }

    /// <summary>Projects to pixels; points closer than the near plane are projected as if on it.</summary>
    public Vector2 Project(Vector3 world)
    {
        var d = world - Position;
        var x = Vector3.Dot(d, Right);
        var y = Vector3.Dot(d, Up);
        var k = Orthographic ? Focal : Focal / MathF.Max(Vector3.Dot(d, Forward), NearClip);
        return new Vector2(PixelWidth * 0.5f + x * k, PixelHeight * 0.5f - y * k);
    }

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var k = Orthographic ? Focal : Focal / NonZero(screen.Z);
        var x = (screen.X - PixelWidth * 0.5f) / k;
        var y = (PixelHeight * 0.5f - screen.Y) / k;
        return Position + Right * x + Up * y + Forward * screen.Z;
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var x = (screen.X - PixelWidth * 0.5f) / Focal;
        var y = (PixelHeight * 0.5f - screen.Y) / Focal;
        if (Orthographic) return new Ray(Position + Right * x + Up * y + Forward * NearClip, Forward);
        var dir = Vector3.Normalize(Forward + Right * x + Up * y);
        return new Ray(Position + dir * (NearClip / Vector3.Dot(dir, Forward)), dir);
    }

    /// <summary>World direction of the screen's +x (right) at a point, for orienting billboards.</summary>
    public Vector2 ScreenDirection(Vector3 worldDirection) =>
        new(Vector3.Dot(worldDirection, Right), -Vector3.Dot(worldDirection, Up));

    private static float NonZero(float z) => MathF.Abs(z) < 1e-6f ? (z < 0 ? -1e-6f : 1e-6f) : z;
}
