using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The swordsman: runs right up to its target, cuts once (overhead or rising, never the thrust), then steps
/// back a sword's length or two for 5 or 6 seconds.
/// </summary>
public class AIEnemy3Sword : AIMeleeFighter
{
    public const float AttackSeconds = 0.2f;

    protected override CharacterWeapon? FindWeaponUser() => info?.GetComponent<CharacterWeapon_Sword>();

    protected override (int Min1, int Max1, int Min2, int Max2) Rerolls => (5, 7, 7, 10);

    protected override float ApproachRange => 0f;

    protected override bool RerollOnRetreat => true;

    protected override float ChooseAttack()
    {
        RequestAttack1Or2();
        return AttackSeconds;
    }
}
