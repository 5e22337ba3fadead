/*
 * Turns points in sprite units into screen pixels for the shape drawing of SpriteRenderer. Flat
 * stores a screen centre and two pixel axes, so Map is plain vector arithmetic; Planar stores a
 * view and a matrix, so Map projects each point through the camera. The shapes use the same calls
 * in both modes and need not know which one they hold.
 */
using System.Numerics;

namespace Ragline.Engine.Rendering;

/// <summary>Maps sprite units (−0.5 to 0.5 across the sprite, y up) to screen pixels.</summary>
internal readonly struct SpriteMapper
{
    private readonly CameraView _view;
    private readonly Matrix4x4 _toWorld;
    private readonly Vector2 _center;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;
    private readonly float _sizeX;
    private readonly float _sizeY;
    private readonly bool _planar;

    private SpriteMapper(CameraView view, Matrix4x4 toWorld, float sizeX, float sizeY, Vector2 center, Vector2 axisX, Vector2 axisY, bool planar)
    {
        _view = view;
        _toWorld = toWorld;
        _sizeX = sizeX;
        _sizeY = sizeY;
        _center = center;
        _axisX = axisX;
        _axisY = axisY;
        _planar = planar;
    }

    public static SpriteMapper Flat(Vector2 center, Vector2 axisX, Vector2 axisY) =>
        new(default, Matrix4x4.Identity, 1f, 1f, center, axisX, axisY, false);

    public static SpriteMapper Planar(in CameraView view, Matrix4x4 toWorld, float sizeX, float sizeY) =>
        new(view, toWorld, sizeX, sizeY, default, default, default, true);

    public Vector2 Map(Vector2 unit)
    {
        if (!_planar) return _center + _axisX * unit.X + _axisY * unit.Y;
        // The size scales the unit before the matrix applies, so a negative size from a flip
        // mirrors the point.
        var world = Vector3.Transform(new Vector3(unit.X * _sizeX, unit.Y * _sizeY, 0f), _toWorld);
        return _view.Project(world);
    }

    /// <summary>The largest distance in pixels from the centre to a point <paramref name="unit"/> away.</summary>
    public float MaxPixelRadius(float unit)
    {
        // Only the two axis points are measured; with flat axes 40 and 20 pixels long, a unit of
        // 0.5 gives 20.
        var c = Map(Vector2.Zero);
        var x = (Map(new Vector2(unit, 0f)) - c).Length();
        var y = (Map(new Vector2(0f, unit)) - c).Length();
        return MathF.Max(x, y);
    }

    /// <summary>True when the unit circle maps to a circle on screen (equal, perpendicular axes).</summary>
    public bool IsRoundOnScreen(out Vector2 center, out float radius)
    {
        center = _center;
        radius = 0f;
        if (_planar) return false;
        var lx = _axisX.Length();
        var ly = _axisY.Length();
        radius = lx * 0.5f;
        // The tolerances absorb rounding: perpendicular axes of 100 and 100.05 pixels still count
        // as round, since 0.05 is under 0.1.
        return MathF.Abs(lx - ly) <= 1e-3f * MathF.Max(lx, 1f) && MathF.Abs(Vector2.Dot(_axisX, _axisY)) <= 1e-3f * lx * ly + 1e-6f;
    }
}
