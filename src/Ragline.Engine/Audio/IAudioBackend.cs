namespace Ragline.Engine.Audio;

/// <summary>
/// Plays voices for the engine's <see cref="AudioSystem"/>. The engine keeps the clock of every voice, so
/// a backend only starts, changes and stops sounds; it must never throw when no device is available.
/// Voice ids are unique for the life of the process.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Starts <paramref name="clip"/> as <paramref name="voice"/> at volume 0–1, pitch (speed factor) greater than 0
    /// and stereo pan −1 (left) to 1 (right), 0 centred.
    /// </summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Called once per frame after the engine's voices are updated.</summary>
    void Update();
}
