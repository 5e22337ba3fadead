/*
 * Creates one particle system per call for the chosen kind of weather. Build places a ground-layer
 * object above its parent, turns it to emit downwards, applies the settings the kinds share, and
 * then lets the switch set spread, speed, lifetime, size, colour and count. The system is returned
 * with PlayOnAwake off and nothing here starts it, so that is left to the caller. Above and Across
 * are measured from the parent, which therefore has to sit at the camera's centre.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Maps;

/// <summary>Weather particle effects that fall over the whole view: rain, snow, ash, embers, leaves, blown sand.</summary>
internal static class WeatherEffects
{
    public enum Kind { Rain, Snow, Ash, Leaves, Sand }

    /// <summary>Height above the camera's centre the particles start from, units (the view is 8 above it).</summary>
    private const float Above = 9.5f;

    /// <summary>Half the width along z the particles start over, units (the view is about 14 each side).</summary>
    private const float Across = 17f;

    /// <summary>
    /// The palette tints rain, ash and sand; snow and leaves use fixed colours and ignore it.
    /// </summary>
    public static ParticleSystem Build(Transform parent, Kind kind, MapPalette p)
    {
        var go = new GameObject(kind.ToString(), parent) { Layer = GameLayers.Ground };
        go.Transform.LocalPosition = new Vector3(0f, Above, 0f);
        // The emitter shoots along its forward axis: turn it to face down, its disc lying along z and x.
        go.Transform.LocalRotation = LookDown;
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Shape = ParticleEmitShape.Cone;
        // A radius of 17 reaches 3 units past the view's 14 on each side, so the emitter's edge
        // stays out of sight.
        ps.ShapeRadius = Across;
        // Local space makes particles already falling move along with the parent instead of being
        // left behind.
        ps.SimulationSpace = ParticleSimulationSpace.Local;
        ps.SortingOrder = SceneryOrder.Weather;
        // In each case MaxParticles exceeds rate times lifetime, so the cap does not interrupt the
        // flow: rain needs 140 × 1.3 = 182 of 240, snow 30 × 9 = 270 of 320. Raising a rate or a
        // lifetime means checking the cap again.
        switch (kind)
        {
            case Kind.Rain:
                ps.ConeAngle = 4f;
                ps.StartSpeed = new FloatRange(16f, 20f);
                // At 16 to 20 units a second, 1.3 seconds carry a drop 20.8 to 26 units, more than
                // twice the 9.5 down to the camera's centre. Slower kinds need longer lifetimes.
                ps.StartLifetime = 1.3f;
                ps.StartSize = new FloatRange(0.06f, 0.1f);
                ps.StartColor = Color.Lerp(p.SkyBottom, Color.White, 0.4f).WithAlpha(0.55f);
                ps.RateOverTime = 140f;
                ps.MaxParticles = 240;
                break;
            case Kind.Snow:
                ps.ConeAngle = 20f;
                ps.StartSpeed = new FloatRange(1.2f, 2.2f);
                ps.StartLifetime = 9f;
                ps.StartSize = new FloatRange(0.12f, 0.26f);
                ps.StartColor = Color.White.WithAlpha(0.85f);
                ps.RateOverTime = 30f;
                ps.MaxParticles = 320;
                break;
            case Kind.Ash:
                ps.ConeAngle = 30f;
                ps.StartSpeed = new FloatRange(0.8f, 1.8f);
                ps.StartLifetime = 11f;
                ps.StartSize = new FloatRange(0.08f, 0.2f);
                ps.StartColor = new ColorRange(Color.Lerp(p.Far, Color.White, 0.35f).WithAlpha(0.7f), p.OrnamentAccent.WithAlpha(0.75f));
                ps.EndTint = Color.White.WithAlpha(0.3f);
                ps.RateOverTime = 22f;
                ps.MaxParticles = 300;
                break;
            case Kind.Leaves:
                ps.ConeAngle = 35f;
                ps.StartSpeed = new FloatRange(1.5f, 2.5f);
                ps.StartLifetime = 7f;
                ps.StartSize = new FloatRange(0.16f, 0.28f);
                ps.StartColor = new ColorRange(Color.FromBytes(196, 130, 60, 220), Color.FromBytes(150, 170, 80, 220));
                ps.RateOverTime = 8f;
                ps.MaxParticles = 80;
                break;
            // Handles Sand, and would also take a kind added to the enum without a case of its
            // own.
            default:
                ps.ConeAngle = 50f;
                ps.StartSpeed = new FloatRange(3f, 5f);
                ps.StartLifetime = 4f;
                ps.StartSize = new FloatRange(0.05f, 0.1f);
                ps.StartColor = Color.Lerp(p.GroundTop, Color.White, 0.3f).WithAlpha(0.45f);
                ps.RateOverTime = 45f;
                ps.MaxParticles = 280;
                break;
        }

        return ps;
    }

    /// <summary>
    /// A quarter turn about x carries +z onto −y, which points the emitter's forward axis down.
    /// </summary>
    private static readonly Quaternion LookDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
