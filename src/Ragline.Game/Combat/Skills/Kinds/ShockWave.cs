using System.Numerics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>A ground shock wave: kicks the camera down once when it appears and hits everyone it takes in.</summary>
public abstract class ShockWave : Weapon_Skill
{
    /// <summary>The camera kick when the wave appears.</summary>
    protected virtual Vector3 StartShake => new(0f, -2f, 0f);

    protected override void OnActivated() => Shake(StartShake);

    protected override void OnTriggerEnter(Collider other) => Strike(other, HitForce(other));

    /// <summary>The push of a hit on <paramref name="other"/>.</summary>
    protected virtual Vector3 HitForce(Collider other) => ForceAtHit(other);
}
