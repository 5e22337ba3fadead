namespace Ragline.Game.Combat;

/// <summary>The action a weapon user is running. Attacks (1–3) deal physical damage, skills (4–6) magic damage.</summary>
public enum Fighting_Status
{
    idle = 0,
    attack1 = 1,
    attack2 = 2,
    attack3 = 3,
    skill1 = 4,
    skill2 = 5,
    skill3 = 6,

    /// <summary>Exists as a value only; every lookup treats it like <see cref="idle"/>.</summary>
    enemyAttack = 7,
}
