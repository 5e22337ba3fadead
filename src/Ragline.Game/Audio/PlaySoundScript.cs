using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Game.Progression;

namespace Ragline.Game.Audio;

/// <summary>
/// Plays <see cref="soundClip"/> once when the animation state it belongs to is entered. Nothing in this game
/// is animated by states, so nothing calls <see cref="OnStateEnter"/>; it is kept for content that will be.
/// </summary>
public class PlaySoundScript : Component
{
    public AudioClip? soundClip;

    /// <summary>Plays the clip once, centred as if at the camera, on the scene's interface source when the sound setting is on.</summary>
    public void OnStateEnter()
    {
        var box = SoundContronller.instane(World)?.soundBox;
        if (box != null && soundClip != null && DataPlayer.Sound) box.PlayOneShot(soundClip);
    }
}
