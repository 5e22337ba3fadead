using System.Runtime.InteropServices;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>
/// Plays engine voices through raylib. A one-shot voice is a raylib sound: one per clip, made from its
/// samples on first use, and one alias of it per voice so a clip can sound several times at once. A looping
/// voice (music) is a raylib music stream over the clip written as a WAV image in native memory, which
/// raylib loops without a gap. When no audio device opens (a virtual screen has none) it stays silent and
/// every call does nothing.
/// </summary>
internal sealed partial class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();

    private RaylibAudioBackend(bool available) => IsAvailable = available;

    public bool IsAvailable { get; private set; }

    public static RaylibAudioBackend Open()
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            // A warning, so the player reads it once on the console: the game goes on silently.
            Log.Warning("No sound device on this machine: sound is off.");
            return new RaylibAudioBackend(false);
        }

        try
        {
            // raylib would add its own line about a device that fails to open: ours says it.
            SetTraceLogLevel(Rl.TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(Rl.TraceLogLevel.Warning);
            var ready = IsAudioDeviceReady();
            if (!ready) Log.Warning("No audio device: sound is off.");
            else AttachLimiter();
            return new RaylibAudioBackend(ready);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            Log.Warning($"Audio could not start ({e.Message}); sound is off.");
            return new RaylibAudioBackend(false);
        }
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan)
    {
        if (!IsAvailable) return;
        if (loop)
        {
            PlayStream(voice, clip, volume, pitch, pan);
            return;
        }

        var sounds = SoundsFor(clip);
        if (sounds == null) return;
        var alias = sounds.Free.Count > 0 ? sounds.Free.Pop() : LoadSoundAlias(sounds.Source);
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch);
        SetSoundPan(alias, RaylibPan(pan));
        PlaySound(alias);
        _voices[voice] = new Voice(alias, sounds);
    }

    public void Stop(int voice)
    {
        if (StopStream(voice)) return;
        if (!_voices.Remove(voice, out var v)) return;
        StopSound(v.Sound);
        v.Clip.Free.Push(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        SetStreamVolume(voice, volume);
        if (_voices.TryGetValue(voice, out var v)) SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        SetStreamPitch(voice, pitch);
        if (_voices.TryGetValue(voice, out var v)) SetSoundPitch(v.Sound, pitch);
    }

    public void Update()
    {
        if (!IsAvailable) return;
        UpdateStreams();
    }

    // raylib's pan runs from 1 (left) through 0.5 (centred) to 0 (right).
    private static float RaylibPan(float pan) => 0.5f - 0.5f * pan;

    private unsafe ClipSounds? SoundsFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var existing)) return existing;
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        fixed (float* data = samples)
        {
            var wave = new Rl.Wave
            {
                SampleCount = (uint)clip.Frames, // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // The sound copies the samples into the device's format, so the pinned array may move afterwards.
            var sound = LoadSoundFromWave(wave);
            var created = new ClipSounds(sound);
            _clips[clip] = created;
            return created;
        }
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var v in _voices.Values)
        {
            StopSound(v.Sound);
            v.Clip.Free.Push(v.Sound);
        }

        _voices.Clear();
        foreach (var sounds in _clips.Values)
        {
            foreach (var alias in sounds.Free) UnloadSoundAlias(alias);
            UnloadSound(sounds.Source);
        }

        _clips.Clear();
        DisposeStreams();
        DetachLimiter();
        CloseAudioDevice();
        IsAvailable = false;
    }

    private sealed class ClipSounds(Rl.Sound source)
    {
        public Rl.Sound Source { get; } = source;
        public Stack<Rl.Sound> Free { get; } = new();
    }

    private readonly record struct Voice(Rl.Sound Sound, ClipSounds Clip);
}
