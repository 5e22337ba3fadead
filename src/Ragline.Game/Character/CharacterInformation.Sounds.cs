using Ragline.Engine.Audio;
using Ragline.Game.Audio;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

// Sounds and the hit flash.
public partial class CharacterInformation
{
    /// <summary>The hit sound of an applied hit.</summary>
    public void PlayGetHit() => SoundContronller.instane(World)?.PlayHit();

    /// <summary>Flashes the drawn lines white; they fade back to the base colour.</summary>
    public void ShowHit() => characterRenderer?.FlashColorOnHit();

    public void PlayJump() => PlayOwn(jump);

    public void PlayPickup() => PlayOwn(pickup);

    public void PlaySwing() => PlayOwn(swing);

    public void PlayDie() => PlayOwn(die);

    private void PlayOwn(AudioClip? clip)
    {
        if (source == null || clip == null || !DataPlayer.Sound) return;
        if (isDemo && menuVisual != null && !menuVisual.CanPlaySound()) return;
        source.PlayOneShot(clip);
    }
}
