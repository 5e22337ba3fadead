using Ragline.Engine.Core;

namespace Ragline.Game.Audio;

/// <summary>
/// The audio source a stickman's own sounds come from. Stand-in until the engine has audio sources:
/// counts one-shot plays and keeps the last clip's name.
/// </summary>
public class StickmanVoice : Component
{
    public bool playOnAwake;
    public bool loop;

    public int OneShotPlays { get; private set; }

    public string? LastClip { get; private set; }

    public void PlayOneShot(string clip)
    {
        OneShotPlays++;
        LastClip = clip;
    }
}
