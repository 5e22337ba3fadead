using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The shield bearer: closes to half its reach, bashes high or low, then keeps 5 to 9 units off for 4 or 5
/// seconds behind its raised shield.
/// </summary>
public class AIEnemy2Shield : AIMeleeFighter
{
    public const float AttackSeconds = 0.2f;

    protected override CharacterWeapon? FindWeaponUser() => info?.GetComponent<CharacterWeapon_Shield>();

    protected override (int Min1, int Max1, int Min2, int Max2) Rerolls => (4, 6, 5, 10);

    protected override float ApproachRange => attackRange * 0.5f;

    protected override bool RerollOnRetreat => false;

    protected override float ChooseAttack()
    {
        RequestAttack1Or2();
        return AttackSeconds;
    }
}
