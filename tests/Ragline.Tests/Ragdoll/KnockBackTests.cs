/*
 * Hits a settled enemy once with the force of a real sword action or punch, then follows its hip
 * and head for four seconds. Forces come from the game's own weapon and punch values, so retuning
 * those can move these results. Distances are judged in body heights and the fall in fractions of
 * standing head height.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>How far a hit carries a standing stickman, how high it lifts its hip, and that it gets up again.</summary>
public class KnockBackTests : GameTest
{
    private const float BodyHeight = Stickman.BodyHeight;

    public static TheoryData<string, string> Hits => new()
    {
        { "attack1", "Chest" },
        { "attack2", "Chest" },
        { "attack3", "Chest" },
        { "attack1", "Hip" },
        { "attack3", "Hip" },
        { "punch", "Chest" },
        { "punch", "Hip" },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_sword_cut_or_a_punch_carries_a_standing_stickman_one_to_four_body_heights_low_and_it_stands_within_2_seconds(string hit, string part)
    {
        var f = new CharacterFixture();
        var victim = f.SpawnEnemy(0f);
        f.Settle();
        var hip = victim.mainRig;
        var head = victim.headTransform!;
        var start = hip.Position;
        // The fixture's ground has its top at y = 0.
        const float ground = 0f;

        // Struck from +z by a stickman facing −z: the push points to −z.
        CharacterFixture.Part(victim, part).TakeDamage(1f, Damage_Type.physical_damage, null, Force(hit), false);
        // The two times use -1 for "has not happened", and each is written once, so they describe
        // the first fall and the first recovery.
        float travel = 0f, peak = 0f, downAt = -1f, upAt = -1f;
        for (var i = 1; i <= 4 * 60; i++)
        {
            f.Frames(1);
            // The push goes towards -z, so start minus current is positive along it.
            travel = MathF.Max(travel, start.Z - hip.Position.Z);
            peak = MathF.Max(peak, hip.Position.Y - ground);
            var headHeight = head.Position.Y - ground;
            if (downAt < 0f && headHeight < 0.7f * Stickman.StandingHeadHeight) downAt = i / 60f;
            // Down means below 0.7 of standing height and up means above 0.9; a head wavering
            // between the two counts as neither.
            if (downAt >= 0f && upAt < 0f && headHeight > 0.9f * Stickman.StandingHeadHeight) upAt = i / 60f;
        }

        Assert.InRange(travel / BodyHeight, 1f, 4f);
        Assert.True(peak < 2f * BodyHeight, $"the hip rose to {peak / BodyHeight:F2} body heights");
        // A victim that never goes down passes. Down at 0.5 s and up at 2 s passes with 1.5 s,
        // while one that stays down fails because upAt is still -1.
        Assert.True(downAt < 0f || (upAt > 0f && upAt - downAt <= 2f), $"down at {downAt:F2} s, up at {upAt:F2} s");
    }

    /// <summary>
    /// Drops the sideways part of a sword action's direction and flips z, so the blow lies in the
    /// play plane and points the way the test measures.
    /// </summary>
    private static Vector3 Force(string hit)
    {
        if (hit == "punch") return new Vector3(0f, 0f, -CharacterPunch.KnockBack);
        var action = WeaponParameters.Sword.Action(Enum.Parse<Fighting_Status>(hit))!.Value;
        var direction = action.ForceType.Direction();
        return new Vector3(0f, direction.Y, -direction.Z) * action.Force;
    }
}
