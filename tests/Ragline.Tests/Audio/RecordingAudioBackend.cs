using Ragline.Engine.Audio;
using Ragline.Engine.Core;

namespace Ragline.Tests.Audio;

/// <summary>Remembers what the engine asked it to play, with the last volume of each voice.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>A recorder set as the audio backend of <paramref name="world"/>.</summary>
    public static RecordingAudioBackend On(World world)
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.For(world).Backend = backend;
        return backend;
    }

    public bool IsAvailable => true;

    public bool Throw { get; set; }

    public List<string> Calls { get; } = new();

    public Dictionary<int, float> Volumes { get; } = new();

    public HashSet<int> Sounding { get; } = new();

    /// <summary>Every clip started, in order, with whether it loops, its volume and its stereo pan then.</summary>
    public List<(AudioClip Clip, bool Loop, float Volume, float Pan)> Started { get; } = new();

    /// <summary>The stereo pan of every clip started, in the order of <see cref="Started"/>.</summary>
    public IEnumerable<float> Pans => Started.Select(s => s.Pan);

    /// <summary>Voices sounding now and the clip of each.</summary>
    public Dictionary<int, AudioClip> ClipOf { get; } = new();

    /// <summary>How many times <paramref name="clip"/> was started.</summary>
    public int Plays(AudioClip clip) => Started.Count(s => ReferenceEquals(s.Clip, clip));

    /// <summary>True while a voice of <paramref name="clip"/> sounds.</summary>
    public bool IsSounding(AudioClip clip) => Sounding.Any(v => ReferenceEquals(ClipOf[v], clip));

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan)
    {
        if (Throw) throw new InvalidOperationException("device lost");
        Calls.Add($"play {clip.Name}{(loop ? " loop" : "")}");
        Volumes[voice] = volume;
        Sounding.Add(voice);
        Started.Add((clip, loop, volume, pan));
        ClipOf[voice] = clip;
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
