using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The weapon user's request operations the controls call. The weapon user does not take requests yet;
/// these stand-ins count them. Once <see cref="CharacterWeapon"/> has a PressAttack() of its own, C#
/// calls that one instead; the skill presses pass the fighting status number (4, 5, 6) and switch to the
/// weapon user's own PressSkill when it arrives.
/// </summary>
internal static class WeaponCalls
{
    [ThreadStatic]
    private static int _attackPresses;

    [ThreadStatic]
    private static int _skillPresses;

    /// <summary>Attack requests made so far on this thread (for tests).</summary>
    public static int AttackPresses => _attackPresses;

    /// <summary>Skill requests made so far on this thread (for tests).</summary>
    public static int SkillPresses => _skillPresses;

    public static void PressAttack(this CharacterWeapon weapon) => _attackPresses++;

    /// <summary><paramref name="fightingStatus"/>: 4, 5 or 6 for the first, second or third skill.</summary>
    public static void PressSkill(this CharacterWeapon weapon, int fightingStatus) => _skillPresses++;
}
