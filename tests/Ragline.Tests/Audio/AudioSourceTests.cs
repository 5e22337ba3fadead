/*
 * Checks playback from the source component through the per-world AudioSystem to a backend. Setup
 * installs a recording backend that notes calls, volumes, pans and sounding voices, and the tests
 * advance world time and compare the source's own state with what the backend saw. Playback is
 * timed by the engine and not by the backend, so a sound ends on schedule even when the backend
 * throws or none was installed. The waits in the tests depend on the lengths of the two shared
 * clips.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Tests.Engine;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

public sealed class AudioSourceTests : GameTest
{
    /// <summary>
    /// The time steps below are chosen around these lengths: 0.5 s for the beep and 0.1 s for the
    /// click.
    /// </summary>
    private static readonly AudioClip Beep = AudioSynth.Tone("beep", Waveform.Sine, 440f, 0.5f);
    private static readonly AudioClip Click = AudioSynth.Tone("click", Waveform.Square, 880f, 0.1f);

    /// <summary>
    /// The backend is installed before the source exists, and the source is configured inside
    /// Build, so a source set to play on awake has its clip and its loop setting by the time it
    /// starts.
    /// </summary>
    private static (World World, AudioSource Source, RecordingAudioBackend Backend) Setup(bool playOnAwake = false, bool loop = false)
    {
        var world = new World(1);
        var backend = new RecordingAudioBackend();
        AudioSystem.For(world).Backend = backend;
        var source = world.Build(() =>
        {
            var s = new GameObject(world, "Speaker").AddComponent<AudioSource>();
            s.Clip = Beep;
            s.PlayOnAwake = playOnAwake;
            s.Loop = loop;
            return s;
        });
        return (world, source, backend);
    }

    [Fact]
    public void PlaysForTheClipsLengthInRealTimeEvenWhenPaused()
    {
        var (world, source, backend) = Setup();
        world.Time.TimeScale = 0f;
        source.Play();
        Assert.True(source.IsPlaying);
        // Time scale 0 stops game time, yet the 0.5 s beep still sounds after 0.4 s and has ended
        // by 0.6 s, with a single stop sent to the backend.
        world.AdvanceSeconds(0.4f);
        Assert.True(source.IsPlaying);
        world.AdvanceSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["play beep", "stop"], backend.Calls);
    }

    [Fact]
    public void PitchChangesHowLongAClipPlays()
    {
        var (world, source, _) = Setup();
        source.Pitch = 2f;
        source.Play();
        // Double pitch halves the beep from 0.5 s to 0.25 s, so it is over by 0.3 s.
        world.AdvanceSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingKeepsPlayingUntilStopped()
    {
        var (world, source, backend) = Setup(playOnAwake: true, loop: true);
        Assert.True(source.IsPlaying);
        world.AdvanceSeconds(2f);
        Assert.True(source.IsPlaying);
        // Two seconds are four times the beep's length, so the position must wrap instead of
        // growing with elapsed time.
        Assert.InRange(source.PlaybackPosition, 0f, Beep.Length);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Sounding);
    }

    [Fact]
    public void DisablingTheObjectStopsEverythingItPlays()
    {
        var (world, source, backend) = Setup();
        source.Play();
        source.PlayOneShot(Click);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Sounding);

        // Play on an inactive object is ignored without throwing, and no voice is registered.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.For(world).PlayingCount);
    }

    [Fact]
    public void OneShotsLayerOverTheClipWithoutReplacingIt()
    {
        var (world, source, backend) = Setup();
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click, 0.5f);
        Assert.Equal(3, AudioSystem.For(world).PlayingCount);
        // A one-shot's volume is multiplied by the source's: 0.5 × 0.5 = 0.25. The clip itself
        // plays at the source's 0.5.
        Assert.Equal([0.5f, 0.25f, 0.25f], backend.Volumes.Values);

        // After 0.2 s both 0.1 s clicks have ended and only the beep is left, so one-shots free
        // their voices on their own.
        world.AdvanceSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, AudioSystem.For(world).PlayingCount);
    }

    [Fact]
    public void ALimitOfOneShotsPerClipStopsTheOldestOfThatClipOnly()
    {
        var (world, source, backend) = Setup();
        source.MaxOneShotsOfAClip = 2;
        // The beep starts first and is the oldest voice of all, yet the third click must stop the
        // first click instead, because the limit counts each clip separately. That leaves one beep
        // and two clicks.
        source.PlayOneShot(Beep);
        source.PlayOneShot(Click);
        source.PlayOneShot(Click);
        // Voice ids grow, so the smaller is the older click.
        var clicks = backend.Sounding.Where(v => backend.ClipOf[v] == Click).Order().ToArray();
        source.PlayOneShot(Click);

        Assert.Equal(3, AudioSystem.For(world).PlayingCount);
        Assert.DoesNotContain(clicks[0], backend.Sounding);
        Assert.Contains(clicks[1], backend.Sounding);
        Assert.Equal(3, backend.Sounding.Count);
        Assert.True(backend.IsSounding(Beep));
    }

    [Theory]
    [InlineData(6f, 0f, 1f, 0.5f)] // half the pan distance to the listener's right
    [InlineData(-30f, 0f, 1f, -1f)] // far to the left
    [InlineData(6f, 0.4f, 0.5f, 0.45f)] // half its own pan, half its place: 0.5 × 0.4 + 0.5 × 0.5
    [InlineData(6f, 0f, 0f, 0f)] // not spatial
    public void ASpatialSourcePansTowardsItsSideOfTheListener(float right, float stereoPan, float blend, float expected)
    {
        var (world, source, backend) = Setup();
        var listener = world.Build(() => new GameObject(world, "Ears").AddComponent<AudioListener>());
        listener.PanDistance = 12f;
        // The offset runs along the listener's own right axis, so the result does not hang on how
        // the listener is turned. With a pan distance of 12, 6 units give 0.5, while -30 would
        // give -2.5 and is held at -1.
        source.Transform.Position = listener.Transform.Position + right * listener.Transform.Right;
        source.StereoPan = stereoPan;
        source.SpatialBlend = blend;

        source.PlayOneShot(Click);

        Assert.Equal(expected, backend.Pans.Single(), 4);
    }

    [Fact]
    public void MasterVolumeAndMuteReachPlayingVoices()
    {
        var (world, source, backend) = Setup();
        source.Volume = 0.8f;
        source.Play();
        var audio = AudioSystem.For(world);
        audio.MasterVolume = 0.5f;
        // The voice is already playing and no time passes, so the change must be pushed to the
        // backend at once: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, backend.Volumes.Values.Single(), 5);
        audio.Muted = true;
        Assert.Equal(0f, backend.Volumes.Values.Single());
        audio.Muted = false;
        // The system is unmuted first, so this silence can only come from the source's own mute.
        source.Mute = true;
        Assert.Equal(0f, backend.Volumes.Values.Single());
    }

    [Fact]
    public void AFailingBackendNeverStopsTheGame()
    {
        var (world, source, backend) = Setup();
        backend.Throw = true;
        source.Play();
        world.AdvanceSeconds(1f);
        // Neither Play nor the advance may let the backend's exception out, and the clip still
        // ends on its own clock.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AFailingBackendIsReportedOnce()
    {
        using var log = new LogCapture("Audio backend failed");
        var (world, source, backend) = Setup();
        backend.Throw = true;
        // Each of the five one-shots meets the failing backend, but only the first failure may be
        // logged, or a broken device would flood the log.
        for (var i = 0; i < 5; i++) source.PlayOneShot(Click);
        world.AdvanceSeconds(0.5f);
        Assert.Single(log.Messages);
    }

    [Fact]
    public void WithoutABackendSoundIsSilentButTimed()
    {
        var world = new World(1);
        var source = new GameObject(world, "Speaker").AddComponent<AudioSource>();
        // With no backend assigned, the system supplies a silent one, so game code can rely on
        // IsPlaying with no sound output.
        Assert.IsType<SilentAudioBackend>(AudioSystem.For(world).Backend);
        source.Clip = Beep;
        source.Play();
        Assert.True(source.IsPlaying);
        world.AdvanceSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    public void VolumeOutsideZeroToOneIsRefused(float volume)
    {
        var (_, source, _) = Setup();
        // An out-of-range volume throws instead of being clamped, unlike samples, which a clip
        // clamps quietly.
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = volume);
    }
}
