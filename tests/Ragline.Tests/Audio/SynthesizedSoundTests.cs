using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using Ragline.Game.Audio;
using Ragline.Game.Content.Sounds;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

/// <summary>The game's sounds checked by numbers, since nobody here can listen: audible, unclipped, distinct, and loops without a seam.</summary>
public sealed class SynthesizedSoundTests : GameTest
{
    private const float RmsFloor = 0.04f;

    [Fact]
    public void Every_clip_is_audible_short_unclipped_and_not_hissing()
    {
        foreach (var clip in SoundBank.Effects())
        {
            var stats = ClipStats.Of(clip);
            Assert.True(stats.Peak is > 0.3f and < 1f, $"{clip.Name}: {stats}");
            Assert.True(stats.Rms > RmsFloor, $"{clip.Name}: {stats}");
            // Even the scratchiest blade keeps most of its energy below the hiss band.
            Assert.True(stats.HissShare < 0.3f, $"{clip.Name} hisses: {stats}");
            Assert.InRange(clip.Length, 0.04f, 2.5f);
            // Every clip starts and ends at rest, so none clicks on or off.
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, $"{clip.Name} starts or ends with a click");
        }
    }

    [Fact]
    public void No_two_clips_sound_alike_by_length_loudness_and_brightness()
    {
        var clips = SoundBank.Effects();
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
        var stats = clips.Select(ClipStats.Of).ToArray();
        for (var i = 0; i < clips.Length; i++)
        {
            for (var j = i + 1; j < clips.Length; j++)
            {
                var alike = Near(clips[i].Length, clips[j].Length, 0.05f)
                            && Near(stats[i].Rms, stats[j].Rms, 0.15f)
                            && Near(stats[i].CrossingsPerSecond, stats[j].CrossingsPerSecond, 0.15f);
                Assert.False(alike, $"{clips[i].Name} and {clips[j].Name} measure alike: {stats[i]} / {stats[j]}");
            }
        }
    }

    private static bool Near(float a, float b, float share) => MathF.Abs(a - b) <= share * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    [Fact]
    public void The_wheel_tick_ends_before_the_next_tick()
    {
        // The victory wheel ticks thirty times, 0.1 s apart.
        Assert.True(SoundBank.Effect(SoundIndex.Spin).Length < 0.1f);
    }

    [Theory]
    [InlineData(SoundIndex.MenuMusic)]
    [InlineData(SoundIndex.BattleMusic)]
    public void Each_music_track_loops_seamlessly_for_8_to_16_seconds(int track)
    {
        var clip = SoundBank.Music()[track];
        var stats = ClipStats.Of(clip);
        Assert.InRange(clip.Length, 8f, 16f);
        Assert.True(stats.Peak is > 0.5f and < 1f, $"{clip.Name}: {stats}");
        Assert.True(stats.Rms > 0.08f && stats.HissShare < 0.1f, $"{clip.Name}: {stats}");
        // Stereo: the two sides differ (by a little of the energy: bass and drums sit in the middle and carry most of it).
        Assert.Equal(2, clip.Channels);
        double side = 0, all = 0;
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i += 2)
        {
            side += Math.Pow(samples[i] - samples[i + 1], 2);
            all += Math.Pow(samples[i] + samples[i + 1], 2);
        }

        Assert.InRange(side / all, 1e-4, 0.5);
        // From the last sample back to the first is a step like any other in the track, and a small one.
        Assert.True(stats.LoopJump < 0.05f && stats.LoopJump <= stats.LargestStep, $"{clip.Name}: {stats}");
    }

    [Fact]
    public void The_two_tracks_differ_in_tempo_feel()
    {
        var music = SoundBank.Music();
        var menu = ClipStats.Of(music[SoundIndex.MenuMusic]);
        var battle = ClipStats.Of(music[SoundIndex.BattleMusic]);
        Assert.NotEqual(music[0].Length, music[1].Length);
        Assert.NotEqual(menu.Rms, battle.Rms);
    }
}
