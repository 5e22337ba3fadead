using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// Gives a stickman its brain with the template values the brains leave to content. Call it from a
/// stickman template after the body (and its fists or weapon) are built.
/// </summary>
public static class BrainArming
{
    /// <summary>Straight-line hip-to-hip reach under which the brawler punches, units: an arm's length and a step.</summary>
    public const float BrawlerPunchRange = 1.5f;

    /// <summary>
    /// Seconds a brawler stands still after each hit it takes: it is still getting up from the knock-back for most
    /// of it, and the rest gives the striker time to turn to the next one.
    /// </summary>
    public const float BrawlerHitPause = 3f;

    /// <summary>The unarmed brawler, with fists if the stickman has none yet.</summary>
    public static AIEnemy1Punch AddPunchBrain(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.World.Build(() =>
        {
            RequireStickman(root);
            var fighting = root.GetComponent<CharacterFighting>();
            if (fighting == null || fighting.leftHandPunch == null) fighting = PunchArming.ArmWithFists(root);
            var brain = root.AddComponent<AIEnemy1Punch>();
            brain.fighting = fighting;
            brain.aimHelper = fighting.aimHelper;
            brain.punchRange = BrawlerPunchRange;
            brain.stunAfterTakeDamage = BrawlerHitPause;
            return brain;
        });
    }

    /// <summary>
    /// The player's walker: a base brain, switched off, that the battle manager switches on only to walk
    /// the player to the next arena. It never attacks.
    /// </summary>
    public static AIController AddWalker(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        RequireStickman(root);
        var walker = root.GetComponent<AIController>() ?? root.AddComponent<AIController>();
        walker.Enabled = false;
        return walker;
    }

    private static void RequireStickman(GameObject root)
    {
        if (root.GetComponent<CharacterInformation>() == null)
            throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
    }
}
