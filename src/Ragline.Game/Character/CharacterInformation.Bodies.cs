using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Character;

// Operations over every body part and collider of the stickman.
public partial class CharacterInformation
{
    /// <summary>Base colour of the drawn lines and of the hit and fall-out effects.</summary>
    public void SetColor(Color color)
    {
        characterRenderer?.SetColor(color, true);
        Particles?.SetParticleColors(color);
    }

    /// <summary>Every collider gets <paramref name="layer"/> and the tag <see cref="tagPlayer"/>.</summary>
    public void SetLayerPlayer(int layer)
    {
        foreach (var c in cols)
        {
            c.GameObject.Layer = layer;
            c.GameObject.Tag = tagPlayer;
        }
    }

    public void SetTrigger(bool isTrigger)
    {
        foreach (var c in cols) c.IsTrigger = isTrigger;
    }

    /// <summary>From now on no collider of this stickman collides with any of <paramref name="col2s"/>.</summary>
    public void IgnoreCollisionPlayer(IReadOnlyList<Collider> col2s)
    {
        ArgumentNullException.ThrowIfNull(col2s);
        var physics = PhysicsWorld.For(World);
        foreach (var a in cols)
        {
            for (var i = 0; i < col2s.Count; i++) physics.IgnoreCollision(a, col2s[i]);
        }
    }

    public void AddForceAllRigid(Vector3 direction, ForceMode forcemode)
    {
        foreach (var rb in rigidbodies) rb.AddForce(direction, forcemode);
    }

    /// <summary>Each body gets <paramref name="direction"/> times its own whole number from min to max − 1.</summary>
    public void AddRandomForceAllRigid(Vector3 direction, int minRange, int maxRange, ForceMode forcemode)
    {
        var top = Math.Max(minRange, maxRange - 1);
        foreach (var rb in rigidbodies) rb.AddForce(direction * Random.Range(minRange, top), forcemode);
    }

    public void DropWeapon()
    {
        var fighting = characterHealth.fighting ?? GetComponentInChildren<Combat.CharacterFighting>();
        fighting?.DropWeapon();
    }
}
