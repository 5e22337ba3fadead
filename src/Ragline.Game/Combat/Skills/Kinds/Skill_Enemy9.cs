using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// Enemy 9's bolt: flies forward and meets the ground; it bursts on the first new victim or on the ground
/// (harmlessly), and a stickman it already hit does not stop it. One that flies up out of the view (loosed at
/// someone on a platform, and missed) is gone there: nobody could see or meet it any more.
/// </summary>
public class Skill_Enemy9 : Weapon_Skill
{
    private static readonly System.Numerics.Vector3 EffectTurn = new(0f, 90f, 0f);

    /// <summary>Impact effect.</summary>
    public Template? noSkill;

    public override SkillTravel Travel => SkillTravel.Forward;

    /// <summary>Units above the view's top edge at which a bolt is gone.</summary>
    public const float GoneAboveView = 1f;

    protected override void Update()
    {
        base.Update();
        if (GameObject.IsDestroyed) return;
        var camera = Match.StickmanLamChoVui.instance(World)?.mainCamera;
        if (camera == null || !camera.Orthographic) return;
        if (Transform.Position.Y > camera.Transform.Position.Y + camera.OrthographicSize + GoneAboveView) Destroy(GameObject);
    }

    protected override void OnActivated()
    {
        if (owner != null) SetLayer(owner.layerInteractGroundSkill);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsGround(collision.GameObject) && Strike(collision.Collider, force) == null) return;
        SpawnEffect(noSkill, EffectTurn);
        Shake(VectorMath.Normalized(ContactPoint(collision) - Transform.Position) * 2f);
        Destroy(GameObject);
    }
}
