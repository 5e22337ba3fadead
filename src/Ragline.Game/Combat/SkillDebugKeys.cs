using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Game.Content.Skills;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>
/// A developer aid for looking at skill objects before every move set spawns them: O spawns the next kind in
/// turn a few steps ahead of the player, cast by the player's weapon with its current move; B puts a bomb
/// crate there. The game scene adds it only when asked for developer keys.
/// </summary>
public class SkillDebugKeys : Component
{
    /// <summary>Units ahead of the player where objects appear.</summary>
    public const float Ahead = 5f;

    /// <summary>Height of a standing stickman's main body above its soles.</summary>
    public const float HipHeight = 2f;

    public Key nextSkillKey = Key.O;
    public Key crateKey = Key.B;

    private static readonly (Template Template, float Height, float Turn)[] Kinds =
    [
        (SkillTemplates.Hammer_Skill3, 0.3f, 0f),
        (SkillTemplates.Katana_Skill1, 2.4f, -90f),
        (SkillTemplates.Katana_Skill2, 2.4f, -90f),
        (SkillTemplates.Hammer_Skill1, 8f, 0f),
        (SkillTemplates.Shield_Skill2, 1.5f, 0f),
        (SkillTemplates.Glaive_Skill1, 2.4f, 180f),
        (SkillTemplates.Spear_Skill2, 0.3f, 180f),
        (SkillTemplates.Claw_Skill3, 0.5f, 0f),
        (SkillTemplates.Skill_Enemy9, 2.4f, 180f),
        (SkillTemplates.Skill_Enemy12_1, 0.3f, 0f),
    ];

    private int _next;

    /// <summary>The name of the kind the last press spawned.</summary>
    public string? LastSpawned { get; private set; }

    protected override void Update()
    {
        var input = World.Input;
        var player = TestController.instance(World)?.info;
        if (player == null || !player.Exists || !player.isAlive) return;
        var dir = (float)player.Direction;
        var z = player.MainPosition.Z - dir * Ahead;
        if (input.GetKeyDown(crateKey))
            World.Instantiate(ProjectileTemplates.BombCrate, new Vector3(0f, player.MainPosition.Y - HipHeight + 0.8f, z), Quaternion.Identity);
        if (!input.GetKeyDown(nextSkillKey)) return;
        var user = player.characterWeaponController?.currentCharWeapon;
        var weapon = user?.equipingWeapon;
        if (user == null || weapon == null) return;
        var (template, height, turn) = Kinds[_next];
        _next = (_next + 1) % Kinds.Length;
        // Flying kinds start beside the player and fly the way it faces; the rest appear ahead.
        var flies = turn != 0f;
        // Heights are above the player's soles, wherever its arena's ground lies.
        var ground = player.MainPosition.Y - HipHeight;
        var at = new Vector3(0f, ground + height, flies ? player.MainPosition.Z - dir : z);
        var yaw = turn == 180f ? (dir > 0f ? 180f : 0f) : turn * dir;
        weapon.SpawnSkill(template, at, new Vector3(0f, yaw, 0f), user, player);
        LastSpawned = template.Name;
    }
}
