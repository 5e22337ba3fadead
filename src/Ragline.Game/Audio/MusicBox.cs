using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Game.Audio;

/// <summary>
/// A simple music player: plays its playlist one clip after another at full volume, starting at a random
/// clip and going round, while the music setting is on; switching music off stops it, on starts a random clip.
/// </summary>
public class MusicBox : Component
{
    /// <summary>Where the music plays; the object's own audio source, looked up (or added) on start.</summary>
    public AudioSource? musicSource;

    public AudioClip?[] clips = [];

    public int currentIndex;

    private bool[] _reported = [];
    private ISettingsStore? _subscribedStore;

    protected override void Start()
    {
        musicSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        musicSource.PlayOnAwake = false;
        musicSource.Loop = false;
        if (SaveStore.IsInstalled)
        {
            _subscribedStore = SaveStore.Current;
            PersistenData.OnMusicChange += OnMusicChange;
        }

        if (clips.Length > 0 && PersistenData.Music) PlayMusic(World.Random.Range(0, clips.Length - 1));
    }

    protected override void Update()
    {
        if (musicSource == null || clips.Length == 0 || musicSource.IsPlaying) return;
        if (!PersistenData.Music) return;
        PlayMusic((currentIndex + 1) % clips.Length);
    }

    protected override void OnDestroy()
    {
        if (_subscribedStore == null) return;
        using (SaveStore.Use(_subscribedStore)) PersistenData.OnMusicChange -= OnMusicChange;
        _subscribedStore = null;
    }

    /// <summary>Plays clip <paramref name="index"/> of the playlist once; a missing clip is reported (once) and nothing plays.</summary>
    public void PlayMusic(int index)
    {
        currentIndex = index;
        if (musicSource == null) return;
        var clip = index >= 0 && index < clips.Length ? clips[index] : null;
        if (clip == null)
        {
            ReportMissing(index);
            return;
        }

        musicSource.Volume = 1f;
        musicSource.Clip = clip;
        musicSource.Play();
    }

    public void OnMusicChange(bool on)
    {
        if (!on) musicSource?.Stop();
        else if (clips.Length > 0) PlayMusic(World.Random.Range(0, clips.Length - 1));
    }

    // The player would try a missing clip every frame: say so once per clip.
    private void ReportMissing(int index)
    {
        if (_reported.Length != clips.Length) _reported = new bool[clips.Length];
        if (index >= 0 && index < _reported.Length)
        {
            if (_reported[index]) return;
            _reported[index] = true;
        }

        Log.Warning($"Music box '{GameObject.Name}': playlist entry {index} has no clip; nothing plays.");
    }
}
