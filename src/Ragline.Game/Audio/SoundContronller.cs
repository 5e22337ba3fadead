using Ragline.Engine.Core;

namespace Ragline.Game.Audio;

/// <summary>
/// The scene's sound player. Stand-in until the engine has audio: counts the sounds asked for.
/// </summary>
public class SoundContronller : Component
{
    /// <summary>The live sound player of <paramref name="world"/>; a newer one destroys the older.</summary>
    public static SoundContronller? instane(World world) => world.Singletons.Get<SoundContronller>();

    public bool canPlaySoundVisualEffect = true;

    public int HitPlays { get; private set; }

    public int SwingPlays { get; private set; }

    public int WinPlays { get; private set; }

    public int LosePlays { get; private set; }

    protected override void Awake()
    {
        var older = World.Singletons.Get<SoundContronller>();
        if (older != null && older != this) Destroy(older.GameObject);
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The hit sound of every applied hit.</summary>
    public void PlayHit() => HitPlays++;

    /// <summary>The swing sound, played on <paramref name="soundBox"/> (a dying stickman's own source).</summary>
    public void PlaySwing(StickmanVoice? soundBox) => SwingPlays++;

    /// <summary>The victory jingle at the end of a battle.</summary>
    public void PlayWin() => WinPlays++;

    /// <summary>The defeat jingle at the end of a battle.</summary>
    public void PlayLose() => LosePlays++;
}
