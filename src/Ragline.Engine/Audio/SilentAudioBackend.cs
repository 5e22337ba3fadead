namespace Ragline.Engine.Audio;

/// <summary>Plays nothing: for headless runs, tests and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public bool IsAvailable => false;

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Update()
    {
    }
}
