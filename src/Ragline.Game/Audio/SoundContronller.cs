using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Progression;

namespace Ragline.Game.Audio;

/// <summary>
/// The scene's sound player. Every short sound is one clip of <see cref="sounds"/>, played once over whatever
/// sounds: interface sounds on <see cref="soundBox"/>, combat sounds on the audio source of the stickman that
/// makes them (or <see cref="soundBox"/> without one). Interface sounds need the sound setting; combat sounds
/// also need <see cref="canPlaySoundVisualEffect"/>, which full-screen menus clear so the fight behind them
/// stays silent. The two music tracks loop on <see cref="musicBox"/> while the music setting is on.
/// </summary>
public partial class SoundContronller : Component
{
    private const float MenuMusicVolume = 0.5f;
    private const float BattleMusicVolume = 1f;
    private const int NoTrack = -1;

    /// <summary>Combat sounds play only while set; full-screen menus clear it while shown.</summary>
    public bool canPlaySoundVisualEffect = true;

    /// <summary>Audio source of the music.</summary>
    public AudioSource? musicBox;

    /// <summary>Audio source of the interface sounds, and of combat sounds that come from no stickman.</summary>
    public AudioSource? soundBox;

    private AudioClip[]? _sounds;
    private AudioClip[]? _musics;
    private int _track = NoTrack;
    private bool _waitingForMusic;
    private ISettingsStore? _subscribedStore;

    /// <summary>The live sound player of <paramref name="world"/>; a newer one destroys the older.</summary>
    public static SoundContronller? instane(World world) => world.Singletons.Get<SoundContronller>();

    /// <summary>The clip table, indexed as <see cref="SoundIndex"/> says; made on first use.</summary>
    public AudioClip[] sounds
    {
        get => _sounds ??= SoundBank.Effects();
        set => _sounds = value;
    }

    /// <summary>The music: 0 the menu's loop, 1 the battle's; made on first use.</summary>
    public AudioClip[] musics
    {
        get => _musics ??= SoundBank.Music();
        set => _musics = value;
    }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older.GameObject);
        SoundBank.PrepareInBackground();
        soundBox = AddComponent<AudioSource>();
        soundBox.PlayOnAwake = false;
        // Every hit of a crowded fight lands here: three of one clip at once are plenty, and the mix stays clean.
        soundBox.MaxOneShotsOfAClip = 3;
        musicBox = AddComponent<AudioSource>();
        musicBox.PlayOnAwake = false;
    }

    protected override void OnEnable()
    {
        if (!SaveStore.IsInstalled) return;
        _subscribedStore = SaveStore.Current;
        PersistenData.OnMusicChange += OnMusicChange;
    }

    protected override void OnDisable()
    {
        if (_subscribedStore == null) return;
        using (SaveStore.Use(_subscribedStore)) PersistenData.OnMusicChange -= OnMusicChange;
        _subscribedStore = null;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The tap of a button.</summary>
    public void PlayClick()
    {
        // A click follows every change made on the settings screen, so the music catches up with its switch here.
        FollowMusicSetting();
        PlayInterface(SoundIndex.Click);
    }

    /// <summary>The menu's music at half volume, looping; with music off, stops whatever music plays.</summary>
    public void PlayBgMusic() => PlayTrack(SoundIndex.MenuMusic, MenuMusicVolume);

    /// <summary>The battle's music at full volume, looping; with music off, stops whatever music plays.</summary>
    public void PlayInGameMusic() => PlayTrack(SoundIndex.BattleMusic, BattleMusicVolume);

    /// <summary>Stops the music; it stays off until a track is asked for again.</summary>
    public void StopPlayMusic()
    {
        _track = NoTrack;
        _waitingForMusic = false;
        musicBox?.Stop();
    }

    protected override void Update()
    {
        if (!_waitingForMusic || !SoundBank.MusicReady) return;
        _waitingForMusic = false;
        if (_track != NoTrack) PlayTrack(_track, TrackVolume(_track));
    }

    private static float TrackVolume(int track) => track == SoundIndex.MenuMusic ? MenuMusicVolume : BattleMusicVolume;

    private void PlayTrack(int track, float volume)
    {
        _track = track;
        if (musicBox == null) return;
        if (!DataPlayer.Music)
        {
            musicBox.Stop();
            return;
        }

        // The music is still being made on the worker: start it once it is there rather than wait for it now.
        if (_musics == null && !SoundBank.MusicReady)
        {
            musicBox.Stop();
            _waitingForMusic = true;
            return;
        }

        musicBox.Volume = volume;
        musicBox.Loop = true;
        musicBox.Clip = musics[track];
        musicBox.Play();
    }

    private void FollowMusicSetting()
    {
        if (musicBox == null || _track == NoTrack) return;
        var on = DataPlayer.Music;
        if (!on && musicBox.IsPlaying) musicBox.Stop();
        else if (on && !musicBox.IsPlaying && !_waitingForMusic) PlayTrack(_track, TrackVolume(_track));
    }

    private void OnMusicChange(bool on)
    {
        if (!on) musicBox?.Stop();
        else if (_track != NoTrack && musicBox is { IsPlaying: false }) PlayTrack(_track, TrackVolume(_track));
    }

    /// <summary>An interface sound on <see cref="soundBox"/>, when the sound setting is on.</summary>
    private void PlayInterface(int index)
    {
        if (soundBox != null && DataPlayer.Sound) soundBox.PlayOneShot(sounds[index]);
    }

    /// <summary>A combat sound on <paramref name="source"/> (or <see cref="soundBox"/>), when sound is on and effects are allowed.</summary>
    private void PlayEffect(int index, AudioSource? source)
    {
        if (!canPlaySoundVisualEffect) return;
        var box = source != null && source.Exists ? source : soundBox;
        if (box == null || !DataPlayer.Sound) return;
        // A stickman of the menus' showcase falls silent while a menu panel covers it.
        if (source != null && box == source && source.GetComponentInParent<Character.CharacterInformation>() is { isDemo: true, menuVisual: { } gate }
            && !gate.CanPlaySound()) return;
        box.PlayOneShot(sounds[index]);
    }
}
