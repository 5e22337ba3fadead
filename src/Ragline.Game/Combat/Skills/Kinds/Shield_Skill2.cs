using System.Numerics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// A delayed blast: it lies harmless for <see cref="delayBumm"/> seconds, then hurts everyone inside for a
/// tenth of a second, kicks the camera down and is gone. Its lifetime is that window, not <see cref="Weapon_Skill.timeDestroy"/>.
/// </summary>
public class Shield_Skill2 : Weapon_Skill
{
    /// <summary>Seconds before the blast; default 5.</summary>
    public float delayBumm = 5f;

    /// <summary>Seconds the blast hurts.</summary>
    public const float BlastWindow = 0.1f;

    private bool _armed;

    protected override bool HasLifetime => false;

    /// <summary>Share of the delay gone, 0 to 1; what the warning ring draws.</summary>
    public float Fuse => delayBumm > 0f ? Math.Clamp(sinceSpawn / delayBumm, 0f, 1f) : 1f;

    /// <summary>Whether the blast is hurting now.</summary>
    public bool Blasting => _armed;

    protected override void OnActivated() => SetCollidersEnabled(false);

    protected override void Update()
    {
        sinceSpawn += Time.DeltaTime;
        if (!_armed && sinceSpawn > delayBumm)
        {
            _armed = true;
            SetCollidersEnabled(true);
        }

        if (sinceSpawn <= delayBumm + BlastWindow) return;
        Shake(new Vector3(0f, -4f, 0f));
        Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_armed) Strike(other, force);
    }
}
