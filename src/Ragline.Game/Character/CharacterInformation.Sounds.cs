using Ragline.Game.Audio;

namespace Ragline.Game.Character;

// Sounds and the hit flash.
public partial class CharacterInformation
{
    /// <summary>The player's sound setting; saved data does not exist yet, so sound counts as on.</summary>
    private static bool SoundSetting => true;

    /// <summary>The hit sound of an applied hit.</summary>
    public void PlayGetHit() => SoundContronller.instane?.PlayHit();

    /// <summary>Flashes the drawn lines white; they fade back to the base colour.</summary>
    public void ShowHit() => characterRenderer?.FlashColorOnHit();

    public void PlayJump() => PlayOwn(jump);

    public void PlayPickup() => PlayOwn(pickup);

    public void PlaySwing() => PlayOwn(swing);

    public void PlayDie() => PlayOwn(die);

    private void PlayOwn(string clip)
    {
        if (!SoundSetting || source == null) return;
        if (isDemo && menuVisual != null && !menuVisual.CanPlaySound()) return;
        source.PlayOneShot(clip);
    }
}
