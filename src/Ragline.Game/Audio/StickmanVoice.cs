using Ragline.Engine.Audio;
using Ragline.Engine.Core;

namespace Ragline.Game.Audio;

/// <summary>
/// Where a stickman's own sounds come from: an audio source on the stickman that plays the game's clip of
/// each sound name. Counts one-shot plays and keeps the last clip's name.
/// </summary>
public class StickmanVoice : Component
{
    public bool playOnAwake;
    public bool loop;

    private AudioSource? _source;

    public int OneShotPlays { get; private set; }

    public string? LastClip { get; private set; }

    /// <summary>The audio source the voice plays through, added with it.</summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    protected override void Awake() => Source.PlayOnAwake = playOnAwake;

    /// <summary>Plays the clip named <paramref name="clip"/> once; see <see cref="GameSounds.Named"/>.</summary>
    public void PlayOneShot(string clip)
    {
        OneShotPlays++;
        LastClip = clip;
        Source.Loop = loop;
        Source.PlayOneShot(GameSounds.Named(clip));
    }
}
