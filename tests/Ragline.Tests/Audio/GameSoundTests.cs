/*
 * Builds a bare world around a recording backend, asks the scene player and a stickman's voice for
 * sounds, and reads back the calls that reached the backend. The backend is set before the
 * components are built, so whatever they play is recorded. The second test needs no world: it
 * measures the samples of the synthesized clips directly.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

/// <summary>The game's synthesized sounds reach the audio backend through the scene's player and a stickman's voice.</summary>
public class GameSoundTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_player_plays_its_clips_only_with_the_sound_setting_on_and_a_swing_through_the_given_voice(bool soundOn)
    {
        DataPlayer.Sound = soundOn;
        var world = new World(2);
        var backend = new RecordingAudioBackend();
        AudioSystem.For(world).Backend = backend;
        var player = world.Build(() => new GameObject(world, "Sound").AddComponent<SoundContronller>());
        var voice = world.Build(() => new GameObject(world, "Stickman").AddComponent<StickmanVoice>());

        player.PlayHit();
        player.PlaySwing(voice);
        player.PlayWin();
        player.PlayLose();
        voice.PlayOneShot("jump");

        // The counters reach one even with the sound setting off, so they count requests; the
        // backend's call list tells whether anything was heard.
        Assert.Equal((1, 1, 1, 1), (player.HitPlays, player.SwingPlays, player.WinPlays, player.LosePlays));
        // The voice plays whatever it is asked; its stickman checks the setting before asking.
        Assert.Equal(soundOn ? ["play hit", "play swing", "play win", "play lose", "play jump"] : ["play jump"], backend.Calls);
        world.Destroy(player.GameObject);
        world.AdvanceFrames(1);
    }

    [Fact]
    public void Every_sound_is_short_audible_and_each_stickman_sound_name_has_a_clip()
    {
        AudioClip[] all = [GameSounds.Hit, GameSounds.Swing, GameSounds.Jump, GameSounds.Pickup, GameSounds.Die, GameSounds.Win, GameSounds.Lose];
        foreach (var clip in all)
        {
            Assert.InRange(clip.Length, 0.05f, 1.5f);
            // Largest absolute sample, so a swing below zero counts as much as one above; a silent
            // clip would leave 0 and fail.
            var peak = 0f;
            foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
            Assert.True(peak > 0.1f, $"{clip.Name} peaks at {peak}");
        }

        // The null-conditional makes an unknown name fail as a plain mismatch instead of a
        // NullReferenceException.
        foreach (var name in new[] { "jump", "pickup", "swing", "die" }) Assert.Equal(name, GameSounds.Named(name)?.Name);
        Assert.Null(GameSounds.Named("nothing"));
    }
}
