namespace Ragline.Game.Combat;

// A kind's repeated action sound (the axe's spin, the whirlwinds), ticked in the frame; it stops when the stickman dies.
public partial class CharacterWeapon
{
    private readonly RepeatedSounds _repeatedSounds = new();

    /// <summary>Plays the kind's repeated sound now and <paramref name="times"/> − 1 more times, <paramref name="gap"/> real seconds apart.</summary>
    protected void RepeatSound(int times, float gap)
    {
        if (!IsActiveAndEnabled || info == null || !info.isAlive) return;
        PlayRepeatedSound();
        _repeatedSounds.Start(times, gap, Time.UnscaledTime);
    }

    /// <summary>The sound <see cref="RepeatSound"/> repeats.</summary>
    protected virtual void PlayRepeatedSound()
    {
    }

    protected override void Update()
    {
        if (_repeatedSounds.Idle) return;
        var due = _repeatedSounds.Tick(Time.UnscaledTime, info != null && info.isAlive);
        for (var i = 0; i < due; i++) PlayRepeatedSound();
    }

    /// <summary>A disabled user's waits end, as its routines would.</summary>
    protected override void OnDisable()
    {
        _repeatedSounds.Clear();
        corouWaitAttack3 = false;
    }
}
