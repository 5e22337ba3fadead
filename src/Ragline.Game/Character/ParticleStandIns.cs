using System.Numerics;

namespace Ragline.Game.Character;

/// <summary>
/// Effects the locomotion and the controls play that the stickman's effect set does not have yet. Once
/// <see cref="CharacterParticles"/> gets methods of the same names, those are called instead and this
/// class can go.
/// </summary>
internal static class ParticleStandIns
{
    public static void PlayJumpEffect(this CharacterParticles particles, Vector3 position)
    {
    }

    public static void PlayFreezeEffect(this CharacterParticles particles, Vector3 position)
    {
    }
}
