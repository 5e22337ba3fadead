/*
 * Runs the jukebox in a small world with a recording backend and checks the playlist's order, the
 * music switch and empty clip slots. Scene builds the box and runs one frame, after which the
 * first tune has been started; the tests then move time on or flip the switch and read what the
 * recorder holds. The last test uses the scene's sound player instead, driven by a state script.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Tests.Engine;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

public sealed class MusicBoxTests : GameTest
{
    private static readonly AudioClip[] Tunes =
    [
        AudioSynth.Tone("tune a", Waveform.Sine, 220f, 0.5f),
        AudioSynth.Tone("tune b", Waveform.Sine, 330f, 0.5f),
        AudioSynth.Tone("tune c", Waveform.Sine, 440f, 0.5f),
    ];

    /// <summary>
    /// The clips are assigned inside Build, so the box already has its playlist when the first
    /// frame runs. The switch must be set before this call if a test wants music off from the
    /// start.
    /// </summary>
    private static (World World, MusicBox Box, RecordingAudioBackend Audio) Scene(params AudioClip?[] clips)
    {
        var world = new World(5);
        var audio = RecordingAudioBackend.On(world);
        var box = world.Build(() =>
        {
            var b = new GameObject(world, "Jukebox").AddComponent<MusicBox>();
            b.clips = clips;
            return b;
        });
        world.AdvanceFrames(1);
        return (world, box, audio);
    }

    [Fact]
    public void The_playlist_starts_anywhere_and_goes_round_one_clip_after_another()
    {
        var (world, box, audio) = Scene(Tunes);
        var first = Array.IndexOf(Tunes, audio.Started.Single().Clip);
        Assert.Equal(first, box.currentIndex);

        // Each step is a little longer than a half-second tune, so a tune ends within it. Starting
        // at index 2, the expected order runs 2, 0, 1, 2, 0.
        for (var i = 0; i < 4; i++) world.AdvanceSeconds(0.55f);

        var order = audio.Started.Select(s => Array.IndexOf(Tunes, s.Clip)).ToArray();
        Assert.Equal(Enumerable.Range(0, order.Length).Select(i => (first + i) % 3), order);
        Assert.All(audio.Started, s => Assert.False(s.Loop));
        Assert.All(audio.Volumes.Values, v => Assert.Equal(1f, v));
    }

    [Fact]
    public void The_music_switch_stops_it_and_starts_it_again()
    {
        var (world, _, audio) = Scene(Tunes);
        PersistenData.Music = false;
        // No frame runs between the switch and this check, so the setter itself has to reach the
        // box.
        Assert.Empty(audio.Sounding);
        world.AdvanceSeconds(1f);
        Assert.Empty(audio.Sounding);

        PersistenData.Music = true;
        Assert.Single(audio.Sounding);
    }

    [Fact]
    public void With_music_off_at_start_nothing_plays()
    {
        DataPlayer.Music = false;
        var (world, _, audio) = Scene(Tunes);
        world.AdvanceSeconds(1f);
        Assert.Empty(audio.Started);
    }

    [Fact]
    public void A_missing_clip_is_reported_once_and_plays_nothing()
    {
        using var log = new LogCapture("has no clip");
        var (world, box, audio) = Scene(null, null);
        world.AdvanceSeconds(1f);

        Assert.Empty(audio.Started);
        // Two empty slots give two warnings; asking for slot 0 again below must not add a third.
        Assert.Equal(2, log.Messages.Count);
        Assert.All(log.Messages, m => Assert.Equal(LogLevel.Warning, m.Level));
        box.PlayMusic(0);
        Assert.Equal(2, log.Messages.Count);
    }

    [Fact]
    public void The_state_sound_script_plays_its_clip_through_the_scene_player()
    {
        var world = new World(6);
        var audio = RecordingAudioBackend.On(world);
        world.Build(() => new GameObject(world, "Sound").AddComponent<SoundContronller>());
        var script = world.Build(() => new GameObject(world, "State").AddComponent<PlaySoundScript>());
        script.soundClip = Tunes[0];

        script.OnStateEnter();
        // With the setting off the second entry adds nothing, so one start remains in the list.
        DataPlayer.Sound = false;
        script.OnStateEnter();

        Assert.Equal([Tunes[0]], audio.Started.Select(s => s.Clip));
    }
}
