using Ragline.Engine.Core;

namespace Ragline.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object. Sound runs in real time, so pausing the game (time scale 0) does
/// not stop it. Disabling or destroying the source stops everything it plays, one-shots included.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, AudioClip Clip)> _oneShots = new(4);
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness of this source, range [0, 1]. Default 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _volume = value;
            RefreshVolume();
        }
    }

    /// <summary>Playback speed factor (2 is an octave up and twice as fast). Default 1, range [0.05, 4].</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 0.05f);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 4f);
            _pitch = value;
            if (_voice != 0) Audio.SetPitch(_voice, value);
        }
    }

    /// <summary>Stereo position of the sound, −1 left to 1 right. Default 0 (centred).</summary>
    public float StereoPan
    {
        get => _stereoPan;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, -1f);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _stereoPan = value;
        }
    }

    private float _stereoPan;

    /// <summary>
    /// How far the sound pans by where the source stands against the world's <see cref="AudioListener"/>, from 0
    /// (not at all: <see cref="StereoPan"/> only) to 1 (by position only). Taken when a sound starts. Default 0.
    /// </summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _spatialBlend = value;
        }
    }

    private float _spatialBlend;

    /// <summary>Starts the clip again when it ends. Default false.</summary>
    public bool Loop { get; set; }

    /// <summary>Keeps playing but silently while true. Default false.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolume();
        }
    }

    private bool _mute;

    /// <summary>
    /// How many one-shots of one clip may sound at once; a further one stops the oldest. 0 (the default) sets
    /// no limit. A handful of the same hit at once sounds like one loud hit, and a pile of them clips.
    /// </summary>
    public int MaxOneShotsOfAClip
    {
        get => _maxOneShotsOfAClip;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxOneShotsOfAClip = value;
        }
    }

    private int _maxOneShotsOfAClip;

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled and active. Default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip started by <see cref="Play"/> is sounding (one-shots do not count).</summary>
    public bool IsPlaying => _voice != 0 && GameObject != null && Audio.IsPlaying(_voice);

    /// <summary>Seconds into the clip started by <see cref="Play"/>.</summary>
    public float PlaybackPosition => _voice == 0 ? 0f : Audio.PlaybackPosition(_voice);

    private AudioSystem Audio => AudioSystem.For(World);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what Play started before. Nothing happens without a clip or while inactive.</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice = Audio.Play(Clip, EffectiveVolume(1f), _pitch, Loop, CurrentPan());
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(volumeScale);
        if (clip == null || !IsActiveAndEnabled) return;
        var audio = Audio;
        var sameClip = 0;
        var oldestOfClip = -1;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!audio.IsPlaying(_oneShots[i].Voice))
            {
                _oneShots.RemoveAt(i);
                oldestOfClip = oldestOfClip > i ? oldestOfClip - 1 : oldestOfClip;
                continue;
            }

            if (!ReferenceEquals(_oneShots[i].Clip, clip)) continue;
            sameClip++;
            oldestOfClip = i;
        }

        if (_maxOneShotsOfAClip > 0 && sameClip >= _maxOneShotsOfAClip && oldestOfClip >= 0)
        {
            audio.Stop(_oneShots[oldestOfClip].Voice);
            _oneShots.RemoveAt(oldestOfClip);
        }

        _oneShots.Add((audio.Play(clip, EffectiveVolume(volumeScale), _pitch, false, CurrentPan()), clip));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        if (GameObject == null) return;
        var audio = Audio;
        foreach (var shot in _oneShots) audio.Stop(shot.Voice);
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_voice == 0) return;
        Audio.Stop(_voice);
        _voice = 0;
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private float CurrentPan()
    {
        if (_spatialBlend <= 0f) return _stereoPan;
        var listener = Audio.Listener;
        if (listener == null || !listener.Exists) return _stereoPan;
        return Math.Clamp(_stereoPan * (1f - _spatialBlend) + listener.PanOf(Transform.Position) * _spatialBlend, -1f, 1f);
    }

    private void RefreshVolume()
    {
        if (GameObject == null || _voice == 0) return;
        Audio.SetVolume(_voice, EffectiveVolume(1f));
    }
}
