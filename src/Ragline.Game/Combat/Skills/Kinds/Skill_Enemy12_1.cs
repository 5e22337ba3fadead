using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// The shock wave of enemy 12's falling weapon: hurts only for <see cref="Weapon_Skill.timeDealDamage"/> after it
/// appears, and flings each victim's struck part away from its centre.
/// </summary>
public class Skill_Enemy12_1 : ShockWave
{
    /// <summary>Impulse per unit of distance from the centre to the struck part.</summary>
    public const float FlingGain = 4000f;

    private bool _spent;

    protected override Vector3 StartShake => new(0f, -4f, 0f);

    protected override Vector3 HitForce(Collider other) => Vector3.Zero;

    protected override void Update()
    {
        base.Update();
        if (_spent || sinceSpawn <= timeDealDamage) return;
        _spent = true;
        SetCollidersEnabled(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent) return;
        var part = Strike(other, Vector3.Zero);
        var rig = part?.rig ?? part?.GetComponent<Rigidbody>();
        rig?.AddForce((part!.Transform.Position - Transform.Position) * FlingGain, ForceMode.Impulse);
    }
}
