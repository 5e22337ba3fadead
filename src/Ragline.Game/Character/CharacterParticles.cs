using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Character;

/// <summary>
/// The particle effects of a stickman, played on demand. They draw nothing yet: each operation counts its
/// plays and keeps its last arguments. The engine's particle systems draw their randomness from the world's
/// one random source, so emitting them here would change the course of a seeded battle; the effects wait
/// for a random source of their own.
/// </summary>
public class CharacterParticles : Component
{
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
    public Color ParticleColor { get; private set; } = Color.White;
    public int Skill2BladePlays { get; private set; }
    public int Skill3BladePlays { get; private set; }
    public int Skill2AxePlays { get; private set; }

    public void PlayTakeDamageEffect(Vector3 position, Vector3 force)
    {
        TakeDamagePlays++;
        LastTakeDamagePosition = position;
        LastTakeDamageForce = force;
    }

    /// <summary>Euler angles in degrees.</summary>
    public void PlayFalloutEffect(Vector3 position, Vector3 euler)
    {
        FalloutPlays++;
        LastFalloutPosition = position;
        LastFalloutEuler = euler;
    }

    public void PlayHealthEffect(Vector3 position) => HealthPlays++;

    /// <summary>Runs the stun effect for <paramref name="time"/> seconds.</summary>
    public void PlayStunEffect(float time)
    {
        StunPlays++;
        LastStunTime = time;
    }

    public void PlayIgniteEffect() => IgnitePlays++;

    public void PlayRevivalEffect() => RevivalPlays++;

    public void PlayCounterDamageEffect() => CounterDamagePlays++;

    public void PlayImmoEffect() => ImmoPlays++;

    public void PlayJumpEffect(Vector3 position) => JumpPlays++;

    public void PlayFreezeEffect(Vector3 position) => FreezePlays++;

    public void StopImmoEffect() => ImmoStops++;

    public void SetParticleColors(Color color) => ParticleColor = color;

    public void PlaySkill2BladeEffect() => Skill2BladePlays++;

    public void PlaySkill3BladeEffect() => Skill3BladePlays++;

    public void PlaySkill2AxeEffect() => Skill2AxePlays++;
}
