using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Character;

/// <summary>
/// The particle effects of a stickman, placed and played on demand. Each effect is a particle system of the
/// stickman (with its own fixed pool), drawing from the world's looks-only random numbers, so playing it never
/// changes the course of a seeded battle. Every operation also counts its plays and keeps its last arguments.
/// An effect not wired is skipped.
/// </summary>
public class CharacterParticles : Component
{
    /// <summary>How far ahead along the force the take-damage effect is turned to, units.</summary>
    private const float TakeDamageAim = 5f;

    public ParticleSystem? fallOutEffect;
    public ParticleSystem? footEffect;
    public ParticleSystem? jumpEffect;
    public ParticleSystem? punchEffect;
    public ParticleSystem? takeDamageEffect;
    public ParticleSystem? healEffect;
    public ParticleSystem? immoEffect;
    public ParticleSystem? freezeEffect;

    /// <summary>What the placed effects hang from.</summary>
    public Transform? parent;

    public ParticleSystem? heal;
    public ParticleSystem? stun;
    public ParticleSystem? ignite;
    public ParticleSystem? revival;
    public ParticleSystem? counterDamage;
    public ParticleSystem? skill2_shield;
    public ParticleSystem? skill3_glaive;
    public ParticleSystem? skill2_blade;
    public ParticleSystem? skill3_blade;
    public ParticleSystem? skill2_axe;

    public int TakeDamagePlays { get; private set; }
    public Vector3 LastTakeDamagePosition { get; private set; }
    public Vector3 LastTakeDamageForce { get; private set; }
    public int FalloutPlays { get; private set; }
    public Vector3 LastFalloutPosition { get; private set; }
    public Vector3 LastFalloutEuler { get; private set; }
    public int HealthPlays { get; private set; }
    public int StunPlays { get; private set; }
    public float LastStunTime { get; private set; }
    public int IgnitePlays { get; private set; }
    public int RevivalPlays { get; private set; }
    public int CounterDamagePlays { get; private set; }
    public int ImmoPlays { get; private set; }
    public int ImmoStops { get; private set; }
    public int JumpPlays { get; private set; }
    public int FreezePlays { get; private set; }
    public int PunchPlays { get; private set; }
    public int SkillEffectPlays { get; private set; }
    public Color ParticleColor { get; private set; } = Color.White;
    public int Skill2BladePlays { get; private set; }
    public int Skill3BladePlays { get; private set; }
    public int Skill2AxePlays { get; private set; }

    public void PlayTakeDamageEffect(Vector3 position, Vector3 force)
    {
        TakeDamagePlays++;
        LastTakeDamagePosition = position;
        LastTakeDamageForce = force;
        if (takeDamageEffect == null) return;
        var t = takeDamageEffect.Transform;
        t.Position = position;
        var direction = VectorMath.Normalized(force);
        if (direction != Vector3.Zero) t.LookAt(position + direction * TakeDamageAim);
        Restart(takeDamageEffect);
    }

    /// <summary>Euler angles in degrees.</summary>
    public void PlayFalloutEffect(Vector3 position, Vector3 euler)
    {
        FalloutPlays++;
        LastFalloutPosition = position;
        LastFalloutEuler = euler;
        if (fallOutEffect == null) return;
        fallOutEffect.Transform.SetPositionAndRotation(position, VectorMath.Euler(euler));
        Restart(fallOutEffect);
    }

    public void PlayJumpEffect(Vector3 position)
    {
        JumpPlays++;
        PlayAt(jumpEffect, position);
    }

    public void PlayPunchEffect(Vector3 position, Vector3 target)
    {
        PunchPlays++;
        if (punchEffect == null) return;
        punchEffect.Transform.Position = position;
        if (target != position) punchEffect.Transform.LookAt(target);
        Restart(punchEffect);
    }

    public void PlayHealthEffect(Vector3 position)
    {
        HealthPlays++;
        PlayAt(healEffect, position);
    }

    public void PlayFreezeEffect(Vector3 position)
    {
        FreezePlays++;
        PlayAt(freezeEffect, position);
    }

    /// <summary>Runs the stun effect for <paramref name="time"/> seconds.</summary>
    public void PlayStunEffect(float time)
    {
        StunPlays++;
        LastStunTime = time;
        if (stun == null || time <= 0f) return;
        stun.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        stun.Duration = time;
        stun.Play();
    }

    public void PlayIgniteEffect()
    {
        IgnitePlays++;
        Restart(ignite);
    }

    public void PlayRevivalEffect()
    {
        RevivalPlays++;
        Restart(revival);
    }

    public void PlayCounterDamageEffect()
    {
        CounterDamagePlays++;
        Restart(counterDamage);
    }

    public void PlayImmoEffect()
    {
        ImmoPlays++;
        immoEffect?.Play();
    }

    public void StopImmoEffect()
    {
        ImmoStops++;
        immoEffect?.Stop();
    }

    public void PlaySkill2ShieldEffect() => PlaySkill(skill2_shield);

    public void PlaySkill3GlaiveEffect() => PlaySkill(skill3_glaive);

    public void PlaySkill2BladeEffect() => PlaySkill(skill2_blade);

    public void PlaySkill3BladeEffect() => PlaySkill(skill3_blade);

    public void PlaySkill2AxeEffect() => PlaySkill(skill2_axe);

    /// <summary>Start colour of the fall-out and take-damage effects.</summary>
    public void SetParticleColors(Color color)
    {
        ParticleColor = color;
        if (fallOutEffect != null) fallOutEffect.StartColor = color;
        if (takeDamageEffect != null) takeDamageEffect.StartColor = color;
    }

    private void PlaySkill(ParticleSystem? effect)
    {
        SkillEffectPlays++;
        Restart(effect);
    }

    private static void PlayAt(ParticleSystem? effect, Vector3 position)
    {
        if (effect == null) return;
        effect.Transform.Position = position;
        Restart(effect);
    }

    /// <summary>Plays a one-shot effect from its start again, its children too; what it already emitted flies on.</summary>
    private static void Restart(ParticleSystem? effect)
    {
        if (effect == null) return;
        effect.Stop();
        effect.Play();
    }
}
