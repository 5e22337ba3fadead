using System.Numerics;

namespace Ragline.Game.Combat;

/// <summary>The shock wave of enemy 8's falling hammer: a harder camera kick.</summary>
public class SkillEnemy8_1 : ShockWave
{
    protected override Vector3 StartShake => new(0f, -4f, 0f);
}
