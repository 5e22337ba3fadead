using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+z) with its right (+x) to the right of the screen and its up (+y)
/// up, as in left-handed engines. The battle camera at x = -22 looking along +x therefore has world -z
/// on its right and puts world +z on the screen's left. Screen points are pixels with the origin at the
/// top-left and y down, matching the draw list and the input state; the z of a screen point is the
/// distance in front of the camera along its forward.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    /// <summary>True for an orthographic projection, false for perspective. Default false.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic. Default 5, greater than 0.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _orthographicSize = value;
        }
    }

    /// <summary>Vertical field of view in degrees when perspective. Default 60, range (0, 180).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, 180f);
            _fieldOfView = value;
        }
    }

    /// <summary>Nearest drawn distance along the forward, world units. Default 0.3, greater than 0.</summary>
    public float NearClipPlane
    {
        get => _nearClip;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _nearClip = value;
        }
    }

    /// <summary>Farthest drawn distance along the forward, world units. Default 1000, greater than the near plane.</summary>
    public float FarClipPlane
    {
        get => _farClip;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _farClip = value;
        }
    }

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones. Default 0.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Colour the screen is filled with first when <see cref="ClearFlags"/> is SolidColor.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);

    /// <summary>Bit n set draws objects on layer n. Default every layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width of the screen the camera draws to, pixels (set by the renderer from the window).</summary>
    public int PixelWidth => WorldRenderer.For(World).ScreenWidth;

    /// <summary>Height of the screen the camera draws to, pixels.</summary>
    public int PixelHeight => WorldRenderer.For(World).ScreenHeight;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The pose and lens as one value, for projecting many points without re-reading the transform.</summary>
    public CameraView View => new(
        Transform.Position, Transform.Right, Transform.Up, Transform.Forward,
        Orthographic, _orthographicSize, _fieldOfView, PixelWidth, PixelHeight, _nearClip, _farClip);

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreen(world);

    /// <summary>Screen pixels, with z the distance in front of the camera, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => View.ScreenToWorld(screen);

    /// <summary>The ray from the camera through a screen pixel (from the near plane when orthographic).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);

    protected override void OnEnable() => WorldRenderer.For(World).AddCamera(this);

    protected override void OnDisable() => WorldRenderer.For(World).RemoveCamera(this);
}
