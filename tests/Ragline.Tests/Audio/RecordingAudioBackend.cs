using Ragline.Engine.Audio;

namespace Ragline.Tests.Audio;

/// <summary>Remembers what the engine asked it to play, with the last volume of each voice.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public bool IsAvailable => true;

    public bool Throw { get; set; }

    public List<string> Calls { get; } = new();

    public Dictionary<int, float> Volumes { get; } = new();

    public HashSet<int> Sounding { get; } = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Throw) throw new InvalidOperationException("device lost");
        Calls.Add($"play {clip.Name}{(loop ? " loop" : "")}");
        Volumes[voice] = volume;
        Sounding.Add(voice);
    }

    public void Stop(int voice)
    {
        Calls.Add("stop");
        Sounding.Remove(voice);
    }

    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {pitch}");

    public void Update()
    {
    }
}
