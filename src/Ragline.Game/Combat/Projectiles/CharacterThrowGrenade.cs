using System.Numerics;

namespace Ragline.Game.Combat;

/// <summary>
/// The fighting component of a grenade thrower: a held weapon is kept just ahead of the aim marker, on the
/// side the aim points to, and turned along the aim. Its own throw does nothing; <see cref="Skill"/> throws.
/// </summary>
public class CharacterThrowGrenade : CharacterFighting
{
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var aim = aimHelper;
        if (hasWeapon && aim?.aimTarget != null && aim.aimPosition != null)
        {
            var s = MathF.Sign(aim.aimTarget.LocalPosition.Z);
            var forward = info != null ? info.Transform.Forward : Transform.Forward;
            HoldWeaponPosition(weapon!.body, aim.aimPosition.Position + forward * (s * HoldAhead), positionHoldForce);
            HoldWeaponRotation(weapon.body, aim.Value, rotationHoldForce);
        }

        counter += dt;
        sincePunch += dt;
        punchCD += dt;
    }

    public void ThrowGrenade()
    {
    }
}
