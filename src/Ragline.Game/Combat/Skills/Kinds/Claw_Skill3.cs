using System.Numerics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The claw's ground burst, sized by its spawner, pushing with the force it was given.</summary>
public class Claw_Skill3 : ShockWave
{
    protected override Vector3 HitForce(Collider other) => force;
}
