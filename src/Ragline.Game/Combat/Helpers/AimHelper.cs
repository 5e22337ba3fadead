using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// Base of the marker components: a set of marker objects (children, read never drawn) that a weapon
/// kind's moves steer the weapon by. The whole set is mirrored along z when the stickman turns, except
/// while turning is locked in a swing. Also holds the aim target and two queries over the living enemies.
/// </summary>
public class AimHelper : Component
{
    public CharacterInformation? info;
    public CharacterRotation? rotation;
    public CharacterMovement? movement;
    public SwordHelper? swordHelper;

    /// <summary>Facing sign: +1 looking right, −1 looking left, 0 until the first facing update.</summary>
    public float dir;

    /// <summary>Marker placed where the stickman aims.</summary>
    public Transform? aimTarget;

    /// <summary>Marker near which a hand-held weapon is held.</summary>
    public Transform? aimPosition;

    /// <summary>The list last built by <see cref="GetPositionEnemys()"/>.</summary>
    public List<Vector3> enemyPosition = new();

    public float aimAccuracy;

    protected override void Awake()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        rotation ??= GetComponentInParent<CharacterRotation>(true) ?? info?.GetComponentInChildren<CharacterRotation>(true);
        movement ??= info?.characterMovement ?? GetComponentInParent<CharacterMovement>(true);
    }

    protected override void Update() => UpdateFacing();

    /// <summary>Mirrors the markers to the stickman's facing unless turning is locked.</summary>
    public void UpdateFacing()
    {
        if (movement is { canSwapFace: false } || rotation == null) return;
        var z = rotation.lookingRight ? 1f : -1f;
        Transform.LocalScale = new Vector3(1f, 1f, z);
        dir = z;
    }

    /// <summary>Places the aim target at <paramref name="targetPosition"/> (world).</summary>
    public void TargetAim(Vector3 targetPosition)
    {
        if (aimTarget != null) aimTarget.Position = targetPosition;
    }

    /// <summary>Unit vector from this component to the aim target.</summary>
    public Vector3 Value => AimTo(aimTarget);

    /// <summary>Unit vector from this component to <paramref name="marker"/>; zero when they coincide or it is missing.</summary>
    protected Vector3 AimTo(Transform? marker) =>
        marker == null ? Vector3.Zero : VectorMath.Normalized(marker.Position - Transform.Position);

    /// <summary>Main-body positions of the battle's living enemies, in list order, as a new list.</summary>
    public List<Vector3> GetPositionEnemys() => GetPositionEnemys(AliveEnemies());

    public List<Vector3> GetPositionEnemys(IReadOnlyList<CharacterInformation> aliveEnemy)
    {
        ArgumentNullException.ThrowIfNull(aliveEnemy);
        enemyPosition = new List<Vector3>(aliveEnemy.Count);
        for (var i = 0; i < aliveEnemy.Count; i++)
        {
            var e = aliveEnemy[i];
            if (e != null && e.isAlive) enemyPosition.Add(e.MainPosition);
        }

        return enemyPosition;
    }

    /// <summary>The nearest living enemy in front; the own stickman when there are none, the first entry when none qualifies.</summary>
    public CharacterInformation? GetNearestFacingEnemy() => GetNearestFacingEnemy(AliveEnemies());

    public CharacterInformation? GetNearestFacingEnemy(IReadOnlyList<CharacterInformation> aliveEnemy)
    {
        ArgumentNullException.ThrowIfNull(aliveEnemy);
        if (aliveEnemy.Count == 0) return info;
        var result = aliveEnemy[0];
        var best = float.MaxValue;
        var own = info != null ? info.MainPosition : Transform.Position;
        var lookingRight = rotation is { lookingRight: true };
        for (var i = 0; i < aliveEnemy.Count; i++)
        {
            var e = aliveEnemy[i];
            if (e == null || !e.isAlive) continue;
            var dz = e.MainPosition.Z - own.Z;
            if (lookingRight ? dz > 0f : dz < 0f) continue;
            var d = Vector3.Distance(e.MainPosition, own);
            if (d < best)
            {
                best = d;
                result = e;
            }
        }

        return result;
    }

    private IReadOnlyList<CharacterInformation> AliveEnemies() =>
        (IReadOnlyList<CharacterInformation>?)StickmanLamChoVui.instance(World)?.aliveEnemy ?? Array.Empty<CharacterInformation>();
}
