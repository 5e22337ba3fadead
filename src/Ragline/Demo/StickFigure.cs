using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Host.Demo;

/// <summary>
/// A line-drawn stickman in the y–z plane that walks back and forth along z, swinging arms and legs.
/// It builds its own parts on Awake and poses them every frame.
/// </summary>
public sealed class StickFigure : Component
{
    private const float HipHeight = 1.0f;
    private const float NeckHeight = 1.72f;
    private const float Limb = 0.48f;

    private readonly Vector3[] _scratch = new Vector3[3];
    private LineRenderer _body = null!;
    private LineRenderer _leftArm = null!;
    private LineRenderer _rightArm = null!;
    private LineRenderer _leftLeg = null!;
    private LineRenderer _rightLeg = null!;
    private Transform _head = null!;
    private float _direction = 1f;

    public Color Color { get; set; } = Color.FromBytes(34, 38, 52);

    /// <summary>Walking speed along z, world units per second.</summary>
    public float Speed { get; set; } = 1.4f;

    /// <summary>The figure turns around at these z values.</summary>
    public float MinZ { get; set; } = -3f;

    public float MaxZ { get; set; } = 3f;

    /// <summary>Offset of the walk cycle, radians, so two figures do not move in step.</summary>
    public float Phase { get; set; }

    protected override void Awake()
    {
        _body = Part("Body", 2);
        _leftArm = Part("LeftArm", 3);
        _rightArm = Part("RightArm", 3);
        _leftLeg = Part("LeftLeg", 3);
        _rightLeg = Part("RightLeg", 3);
        var head = new GameObject("Head", Transform);
        var sprite = head.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Circle;
        sprite.Size = new Vector2(0.44f, 0.44f);
        sprite.Color = Color;
        sprite.SortingOrder = 1;
        _head = head.Transform;
    }

    protected override void Update()
    {
        var z = Transform.LocalPosition.Z + _direction * Speed * Time.DeltaTime;
        if (z > MaxZ || z < MinZ)
        {
            _direction = -_direction;
            z = Math.Clamp(z, MinZ, MaxZ);
        }

        var phase = Time.TimeSinceStart * Speed * 4.2f + Phase;
        var swing = MathF.Sin(phase);
        var bob = MathF.Abs(MathF.Cos(phase)) * 0.06f;
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, bob, z);

        var hip = new Vector3(0f, HipHeight, 0f);
        var neck = new Vector3(0f, NeckHeight, 0.05f * _direction);
        var shoulder = Vector3.Lerp(hip, neck, 0.85f);
        _scratch[0] = hip;
        _scratch[1] = neck;
        _body.SetPositions(_scratch.AsSpan(0, 2));
        _head.LocalPosition = neck + new Vector3(0f, 0.28f, 0.03f * _direction);

        Limb3(_leftLeg, hip, 28f * swing, 8f + 30f * MathF.Max(0f, MathF.Sin(phase + 1.2f)));
        Limb3(_rightLeg, hip, -28f * swing, 8f + 30f * MathF.Max(0f, MathF.Sin(phase + 1.2f + MathF.PI)));
        Limb3(_leftArm, shoulder, -32f * swing, -25f);
        Limb3(_rightArm, shoulder, 32f * swing, -25f);
    }

    /// <summary>Poses a two-segment limb hanging from <paramref name="root"/>; angles in degrees from straight down, forward positive.</summary>
    private void Limb3(LineRenderer limb, Vector3 root, float upper, float bend)
    {
        var mid = root + Hang(upper);
        _scratch[0] = root;
        _scratch[1] = mid;
        _scratch[2] = mid + Hang(upper - bend);
        limb.SetPositions(_scratch);
    }

    private Vector3 Hang(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return new Vector3(0f, -c * Limb, s * Limb * _direction);
    }

    private LineRenderer Part(string name, int points)
    {
        var part = new GameObject(name, Transform);
        var line = part.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = points;
        line.Width = 0.12f;
        line.Color = Color;
        return line;
    }
}
