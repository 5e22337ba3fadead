/*
 * Plays each of a stickman's particle effects and checks that it emits without disturbing the
 * world's random sequence. Play turns a name from Effects into the call and returns the system
 * which that call should drive. The random check keeps a second generator of the same seed level
 * with the world's and compares their next numbers once the effect has run. A separate test covers
 * how effects end: immortality by a call, the stun by its time.
 */
using System.Numerics;
using Ragline.Engine.Randomness;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>A stickman's effects emit where they are asked to, and leave the world's random numbers alone.</summary>
public sealed class StickmanEffectsTests : GameTest
{
    private static readonly Vector3 At = new(0f, 1.5f, 2f);

    public static TheoryData<string> Effects() =>
    [
        "takeDamage", "fallOut", "jump", "punch", "heal", "freeze", "stun", "ignite", "revival", "counter", "immortal",
        "shield2", "glaive3", "blade2", "blade3", "axe2",
    ];

    private static ParticleSystem Play(CharacterParticles p, string effect)
    {
        switch (effect)
        {
            case "takeDamage": p.PlayTakeDamageEffect(At, new Vector3(0f, 1f, -1f)); return p.takeDamageEffect!;
            case "fallOut": p.PlayFalloutEffect(At, new Vector3(45f, 0f, 0f)); return p.fallOutEffect!;
            case "jump": p.PlayJumpEffect(At); return p.jumpEffect!;
            case "punch": p.PlayPunchEffect(At, At + Vector3.UnitZ); return p.punchEffect!;
            case "heal": p.PlayHealthEffect(At); return p.healEffect!;
            case "freeze": p.PlayFreezeEffect(At); return p.freezeEffect!;
            case "stun": p.PlayStunEffect(2f); return p.stun!;
            case "ignite": p.PlayIgniteEffect(); return p.ignite!;
            case "revival": p.PlayRevivalEffect(); return p.revival!;
            case "counter": p.PlayCounterDamageEffect(); return p.counterDamage!;
            case "immortal": p.PlayImmoEffect(); return p.immoEffect!;
            case "shield2": p.PlaySkill2ShieldEffect(); return p.skill2_shield!;
            case "glaive3": p.PlaySkill3GlaiveEffect(); return p.skill3_glaive!;
            case "blade2": p.PlaySkill2BladeEffect(); return p.skill2_blade!;
            case "blade3": p.PlaySkill3BladeEffect(); return p.skill3_blade!;
            // Serves "axe2", but would also take any name that has no case of its own, so a new
            // entry in Effects needs a case here too.
            default: p.PlaySkill2AxeEffect(); return p.skill2_axe!;
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_emits_and_the_course_of_the_game_keeps_its_random_numbers(string effect)
    {
        var f = new CharacterFixture(seed: 5);
        var stickman = f.SpawnEnemy();
        var particles = stickman.Particles!;
        f.Frames(2);
        var twin = new WorldRandom(5);
        // The world's source has given as many numbers as the two frames took; the twin catches up.
        var mark = f.World.Random.NextUInt();
        // The loop consumes the marked number as well, which leaves both generators just past the
        // same draw. If the two frames took 7 numbers, the mark is the eighth and the twin stops
        // after its own eighth.
        while (twin.NextUInt() != mark)
        {
        }

        var system = Play(particles, effect);
        f.Frames(3);

        Assert.True(system.ParticleCount > 0, $"{effect} emitted nothing");
        // Only these six are given a position; the other calls take none, so there is no place to
        // compare.
        if (effect is "takeDamage" or "fallOut" or "jump" or "punch" or "heal" or "freeze")
            Assert.True(Vector3.Distance(system.Transform.Position, At) < 1e-4f, $"{effect} was not moved to where it was asked");
        // Equal only if neither the effect nor the three frames drew from the world's source; a
        // single extra draw would put the two out of step.
        Assert.Equal(twin.NextUInt(), f.World.Random.NextUInt());
    }

    [Fact]
    public void Immortality_glows_until_stopped_and_the_stun_runs_for_the_time_asked()
    {
        var f = new CharacterFixture();
        var p = f.SpawnEnemy().Particles!;
        p.PlayImmoEffect();
        p.PlayStunEffect(0.5f);
        f.Seconds(1.5f);
        // By now three times the stun's half second has passed, so the stun has ended by itself
        // while the glow, which was given no duration, still emits.
        Assert.True(p.immoEffect!.IsEmitting);
        Assert.False(p.stun!.IsEmitting);

        p.StopImmoEffect();
        f.Seconds(1.5f);
        Assert.True(p.immoEffect.IsStopped);
    }
}
