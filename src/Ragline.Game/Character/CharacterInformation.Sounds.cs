using Ragline.Engine.Audio;
using Ragline.Game.Audio;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

// Sounds and the hit flash.
public partial class CharacterInformation
{
    /// <summary>The hit sound of an applied hit.</summary>
    public void PlayGetHit() => SoundContronller.instane(World)?.PlayHit();

    /// <summary>Flashes the drawn lines white; they fade back to the base colour.</summary>
    public void ShowHit() => characterRenderer?.FlashColorOnHit();

    public void PlayJump() => PlayOwn(ref jump, SoundIndex.Jump);

    public void PlayPickup() => PlayOwn(ref pickup, SoundIndex.Pickup);

    public void PlaySwing() => PlayOwn(ref swing, SoundIndex.Swing);

    public void PlayDie() => PlayOwn(ref die, SoundIndex.Die);

    private void PlayOwn(ref AudioClip? clip, int index)
    {
        if (source == null || !DataPlayer.Sound) return;
        if (isDemo && menuVisual != null && !menuVisual.CanPlaySound()) return;
        source.PlayOneShot(clip ??= SoundBank.Effect(index));
    }
}
