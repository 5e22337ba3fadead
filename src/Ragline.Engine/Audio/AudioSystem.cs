using Ragline.Engine.Core;

namespace Ragline.Engine.Audio;

/// <summary>
/// The world's voices: it times every playing clip in real (unscaled) seconds, since sound goes on while
/// the game is paused, ends the ones that are over, and passes volumes through the master volume to the
/// backend. One per world; sources find it through <see cref="For"/>.
/// </summary>
public sealed class AudioSystem : IFrameService
{
    private static int _lastVoiceId;

    private readonly List<VoiceState> _voices = new(32);
    private IAudioBackend _backend = SilentAudioBackend.Instance;
    private float _masterVolume = 1f;
    private bool _muted;
    private bool _backendFailed;

    public static AudioSystem For(World world)
    {
        var existing = world.GetService<AudioSystem>();
        if (existing != null) return existing;
        var created = new AudioSystem();
        world.AddService(created);
        return created;
    }

    /// <summary>Where voices are played. Default the silent backend; the host sets its own.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _backend) return;
            foreach (var v in _voices) _backend.Stop(v.Id);
            _backend = value;
            foreach (var v in _voices) _backend.Play(v.Id, v.Clip, Effective(v.Volume), v.Pitch, v.Loop, v.Pan);
        }
    }

    /// <summary>Factor on every voice's volume. Default 1, range [0, 1].</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _masterVolume = value;
            RefreshVolumes();
        }
    }

    /// <summary>Silences every voice while true; voices keep their clocks. Default false.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            RefreshVolumes();
        }
    }

    public int PlayingCount => _voices.Count;

    /// <summary>Where the world is heard from, for sources that pan by position; none until a listener wakes.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>Starts a voice and returns its id (never 0); <paramref name="pan"/> from −1 (left) to 1 (right).</summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = Interlocked.Increment(ref _lastVoiceId);
        pan = float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
        _voices.Add(new VoiceState(id, clip, volume, pitch, loop, 0f, pan));
        try
        {
            _backend.Play(id, clip, Effective(volume), pitch, loop, pan);
        }
        catch (Exception e)
        {
            BackendFailed(e);
        }

        return id;
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Stop(int voice)
    {
        var i = IndexOf(voice);
        if (i < 0) return;
        _voices.RemoveAt(i);
        StopInBackend(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        var i = IndexOf(voice);
        if (i < 0) return;
        _voices[i] = _voices[i] with { Volume = volume };
        try
        {
            _backend.SetVolume(voice, Effective(volume));
        }
        catch (Exception e)
        {
            BackendFailed(e);
        }

    }

    public void SetPitch(int voice, float pitch)
    {
        var i = IndexOf(voice);
        if (i < 0) return;
        _voices[i] = _voices[i] with { Pitch = pitch };
        try
        {
            _backend.SetPitch(voice, pitch);
        }
        catch (Exception e)
        {
            BackendFailed(e);
        }

    }

    /// <summary>Seconds of the clip played so far (wrapping when looped), or 0 when the voice is over.</summary>
    public float PlaybackPosition(int voice)
    {
        var i = IndexOf(voice);
        return i < 0 ? 0f : _voices[i].Position;
    }

    public void Tick(World world) => Advance(world.Time.UnscaledDeltaTime);

    internal void Advance(float realSeconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var position = v.Position + realSeconds * v.Pitch;
            var length = v.Clip.Length;
            if (position >= length)
            {
                if (!v.Loop || length <= 0f)
                {
                    _voices.RemoveAt(i);
                    StopInBackend(v.Id);
                    continue;
                }

                position %= length;
            }

            _voices[i] = v with { Position = position };
        }

        try
        {
            _backend.Update();
        }
        catch (Exception e)
        {
            BackendFailed(e);
        }
    }

    private float Effective(float volume) => _muted ? 0f : Math.Clamp(volume, 0f, 1f) * _masterVolume;

    private void RefreshVolumes()
    {
        foreach (var v in _voices)
        {
            try
            {
                _backend.SetVolume(v.Id, Effective(v.Volume));
            }
            catch (Exception e)
            {
                BackendFailed(e);
            }
        }
    }

    private int IndexOf(int voice)
    {
        if (voice == 0) return -1;
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == voice) return i;
        }

        return -1;
    }

    // Backend calls take no closure: a battle plays sounds all the time. Sound is never worth a crash, so a
    // failing backend is reported and the game carries on silently.
    private void StopInBackend(int voice)
    {
        try
        {
            _backend.Stop(voice);
        }
        catch (Exception e)
        {
            BackendFailed(e);
        }

    }

    // A broken device fails on every call, every frame: say so once.
    private void BackendFailed(Exception e)
    {
        if (_backendFailed) return;
        _backendFailed = true;
        Log.Warning($"Audio backend failed: {e.Message}; further failures are not reported.");
    }

    private readonly record struct VoiceState(int Id, AudioClip Clip, float Volume, float Pitch, bool Loop, float Position, float Pan);
}
