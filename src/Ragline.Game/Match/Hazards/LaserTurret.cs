using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Content;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// A turret that fires a damaging beam from its muzzle, away from its own centre, to the first thing in the
/// way or <see cref="BeamReach"/> units. It works in rounds: a thin flickering aim line while it charges
/// (harmless, so a stickman sees where the beam will be), the full beam while it fires, a short rest. While
/// firing, a stickman's part in the beam takes <see cref="HitDamage"/> each frame, which the stickman's own
/// hit gate lets through at most once per 0.1 s. With <see cref="chargeTime"/> 0 it fires all the time.
/// </summary>
public class LaserTurret : Component
{
    /// <summary>Units an unobstructed beam reaches from the turret.</summary>
    public const float BeamReach = 50f;

    public const float HitDamage = 3f;

    /// <summary>The frame's walls and kill edge are invisible: the beam runs on past them.</summary>
    public const int BeamMask = ~((1 << GameLayers.Walls) | (1 << GameLayers.KillEdge));

    public LineRenderer? laserbeam;

    /// <summary>The muzzle; the beam leaves it away from the turret's centre.</summary>
    public Transform? startRaycastPoint;

    /// <summary>Marks where the beam ends.</summary>
    public Transform? endLaser;

    public RaycastHit hit;
    public float maxLaserDistance = BeamReach;
    public Ray ray;

    /// <summary>Seconds of the aim line before each shot; 0 fires without rounds.</summary>
    public float chargeTime = 1.4f;

    /// <summary>Seconds the beam fires each round.</summary>
    public float fireTime = 1.6f;

    /// <summary>Seconds between a shot and the next aim line.</summary>
    public float restTime = 0.8f;

    /// <summary>Seconds into its round the turret starts, so turrets side by side fire out of step.</summary>
    public float roundOffset;

    /// <summary>Widths and colours of the aim line and of the firing beam.</summary>
    public float aimWidth = 0.09f;
    public float beamWidth = 0.3f;
    public Color aimColor = Color.FromBytes(230, 40, 30);
    public Color beamColor = Color.FromBytes(255, 60, 40);

    /// <summary>Glow at the muzzle that swells while charging; spark at the beam's end while firing.</summary>
    public SpriteRenderer? chargeGlow;
    public SpriteRenderer? endSpark;

    /// <summary>The bright core drawn over the firing beam.</summary>
    public LineRenderer? beamCore;

    private float _clock;

    /// <summary>Whether the beam is firing (and hurting) now.</summary>
    public bool IsFiring => chargeTime <= 0f || Phase >= chargeTime && Phase < chargeTime + fireTime;

    /// <summary>Seconds into the current round.</summary>
    private float Phase => _clock % MathF.Max(chargeTime + fireTime + restTime, 1e-3f);

    protected override void Start() => _clock = roundOffset;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (startRaycastPoint == null) return;
        var origin = startRaycastPoint.Position;
        var d = origin - Transform.Position;
        var unit = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitY;
        ray = new Ray(origin, unit);
        var struck = PhysicsWorld.For(World).Raycast(origin, unit, out hit, maxLaserDistance, BeamMask);
        var end = struck ? hit.Point : Transform.Position + unit * BeamReach;
        if (endLaser != null) endLaser.Position = end;
        Draw(origin, end, struck);

        if (!struck || !IsFiring) return;
        var part = hit.Collider.GetComponent<CharacterPart>();
        if (part != null && part.Enabled) part.TakeDamage(HitDamage, Damage_Type.physical_damage, null, unit, false);
    }

    private void Draw(Vector3 origin, Vector3 end, bool struck)
    {
        var firing = IsFiring;
        var phase = Phase;
        if (laserbeam != null)
        {
            laserbeam.PositionCount = 2;
            laserbeam.SetPosition(0, origin);
            laserbeam.SetPosition(1, end);
            if (firing)
            {
                laserbeam.Width = beamWidth * (0.9f + 0.1f * MathF.Sin(_clock * 60f));
                laserbeam.Color = beamColor;
            }
            else
            {
                // The aim line flickers faster and brighter as the shot nears.
                var nearing = chargeTime > 0f && phase < chargeTime ? phase / chargeTime : 0f;
                var flicker = 0.5f + 0.5f * MathF.Sin(_clock * (12f + 30f * nearing));
                laserbeam.Width = aimWidth * (1f + nearing);
                laserbeam.Color = aimColor.WithAlpha(phase < chargeTime ? (0.5f + 0.5f * nearing) * (0.65f + 0.35f * flicker) : 0.2f);
            }
        }

        if (beamCore != null)
        {
            beamCore.Visible = firing;
            beamCore.PositionCount = 2;
            beamCore.SetPosition(0, origin);
            beamCore.SetPosition(1, end);
        }

        if (chargeGlow != null)
        {
            var charge = firing ? 1f : chargeTime > 0f && phase < chargeTime ? phase / chargeTime : 0f;
            chargeGlow.Transform.LocalScale = new Vector3(0.3f + 0.9f * charge);
            chargeGlow.Color = chargeGlow.Color.WithAlpha(0.25f + 0.7f * charge);
        }

        if (endSpark != null)
        {
            endSpark.Visible = firing && struck;
            endSpark.Transform.Position = end;
            endSpark.Transform.LocalScale = new Vector3(0.8f + 0.3f * MathF.Sin(_clock * 45f));
        }
    }
}
