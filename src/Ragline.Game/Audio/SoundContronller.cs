using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Game.Progression;

namespace Ragline.Game.Audio;

/// <summary>
/// The scene's sound player: plays the game's synthesized clips through its own audio source while the
/// sound setting is on, and counts every sound asked for.
/// </summary>
public class SoundContronller : Component
{
    /// <summary>The live sound player of <paramref name="world"/>; a newer one destroys the older.</summary>
    public static SoundContronller? instane(World world) => world.Singletons.Get<SoundContronller>();

    public bool canPlaySoundVisualEffect = true;

    private AudioSource? _source;

    public int HitPlays { get; private set; }

    public int SwingPlays { get; private set; }

    public int WinPlays { get; private set; }

    public int LosePlays { get; private set; }

    public int ClickPlays { get; private set; }

    public int CoinPlays { get; private set; }

    protected override void Awake()
    {
        var older = World.Singletons.Get<SoundContronller>();
        if (older != null && older != this) Destroy(older.GameObject);
        World.Singletons.Set(this);
        _source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The hit sound of every applied hit.</summary>
    public void PlayHit()
    {
        HitPlays++;
        Play(_source, GameSounds.Hit);
    }

    /// <summary>The swing sound, played on <paramref name="soundBox"/> (a dying stickman's own source) when given.</summary>
    public void PlaySwing(StickmanVoice? soundBox)
    {
        SwingPlays++;
        Play(soundBox != null && soundBox.Exists ? soundBox.Source : _source, GameSounds.Swing);
    }

    /// <summary>The victory jingle at the end of a battle.</summary>
    public void PlayWin()
    {
        WinPlays++;
        Play(_source, GameSounds.Win);
    }

    /// <summary>The defeat jingle at the end of a battle.</summary>
    public void PlayLose()
    {
        LosePlays++;
        Play(_source, GameSounds.Lose);
    }

    /// <summary>The tap of a button.</summary>
    public void PlayClick()
    {
        ClickPlays++;
        Play(_source, GameSounds.Click);
    }

    /// <summary>A coin or diamond reaching its counter, or leaving it.</summary>
    public void PlayCoin()
    {
        CoinPlays++;
        Play(_source, GameSounds.Coin);
    }

    private static void Play(AudioSource? source, AudioClip clip)
    {
        if (source != null && DataPlayer.Sound) source.PlayOneShot(clip);
    }

    public void PlayBgMusic() { }

    public void PlayInGameMusic() { }

    public void StopPlayMusic() { }
}
