/*
 * Drives the sound player against a recording backend and compares what was started with a
 * hand-written table of operations. Scene gives a player and a stickman source of different
 * volumes, so the volume of a recorded start shows which source played it. The table feeds the
 * per-operation test, the check of the clip numbers and the check of the two switches. The
 * remaining tests follow the music tracks, the replacement of one player by another, and a real
 * battle.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Progression;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

/// <summary>
/// The scene's sound player as the audio device hears it: which clip of the table each operation plays, from
/// which source, behind which switches, and the music.
/// </summary>
public sealed class SoundContronllerTests : GameTest
{
    // A stickman's own source is quieter than the player's, so the volume a voice starts at tells where it came from.
    private const float StickmanVolume = 0.25f;

    /// <summary>
    /// What has to be on for an operation to be heard: Sound needs the sound setting alone,
    /// SoundAndEffects needs canPlaySoundVisualEffect as well.
    /// </summary>
    private enum Gate { Sound, SoundAndEffects }

    /// <summary>
    /// One row of the table. Play always receives both the player and the stickman's source; rows
    /// with OnGivenSource false ignore the source and are expected at the player's own volume of 1.
    /// </summary>
    private sealed record Operation(string Name, Action<SoundContronller, AudioSource> Play, int Clip, Gate Gate, bool OnGivenSource)
    {
        public override string ToString() => Name;
    }

    // The clip numbers are written out here, not taken from the game, so a wrong number in the game fails.
    private static readonly Operation[] All =
    [
        new("PlaySoundHammer_Mace_Axe", (s, a) => s.PlaySoundHammer_Mace_Axe(a), 3, Gate.SoundAndEffects, true),
        new("PlayClick", (s, _) => s.PlayClick(), 4, Gate.Sound, false),
        new("PlayCoin", (s, _) => s.PlayCoin(), 5, Gate.Sound, false),
        new("PlayDiamond", (s, _) => s.PlayDiamond(), 6, Gate.Sound, false),
        new("PlaySoundGiao1", (s, a) => s.PlaySoundGiao1(a), 7, Gate.SoundAndEffects, true),
        new("PlaySoundGiao3", (s, a) => s.PlaySoundGiao3(a), 8, Gate.SoundAndEffects, true),
        new("PlayHit", (s, _) => s.PlayHit(), 9, Gate.SoundAndEffects, false),
        new("PlayShot1", (s, a) => s.PlayShot1(a), 10, Gate.SoundAndEffects, true),
        new("PlayShot2", (s, a) => s.PlayShot2(a), 11, Gate.SoundAndEffects, true),
        new("PlayShield1", (s, a) => s.PlayShield1(a), 12, Gate.SoundAndEffects, true),
        new("PlayShield2", (s, a) => s.PlayShield2(a), 13, Gate.SoundAndEffects, true),
        new("PlayShield3", (s, a) => s.PlayShield3(a), 14, Gate.SoundAndEffects, true),
        new("PlaySword2", (s, a) => s.PlaySword2(a), 15, Gate.SoundAndEffects, true),
        new("PlaySword3", (s, a) => s.PlaySword3(a), 16, Gate.SoundAndEffects, true),
        new("PlaySword_Blade_glaive_spear_shield_claw_Katana", (s, a) => s.PlaySword_Blade_glaive_spear_shield_claw_Katana(a), 17, Gate.SoundAndEffects, true),
        new("PlayOpenBox", (s, _) => s.PlayOpenBox(), 18, Gate.Sound, false),
        new("PlayAxe1", (s, a) => s.PlayAxe1(a), 19, Gate.SoundAndEffects, true),
        new("PlayAxe2", (s, a) => s.PlayAxe2(a), 21, Gate.SoundAndEffects, true),
        new("PlayAxe3", (s, a) => s.PlayAxe3(a), 20, Gate.SoundAndEffects, true),
        new("PlaySpin", (s, _) => s.PlaySpin(), 22, Gate.Sound, false),
        new("PlaySpear1", (s, a) => s.PlaySpear1(a), 23, Gate.SoundAndEffects, true),
        new("PlaySpear2", (s, a) => s.PlaySpear2(a), 24, Gate.SoundAndEffects, true),
        new("PlaySpear3", (s, a) => s.PlaySpear3(a), 41, Gate.SoundAndEffects, true),
        new("PlayMace1", (s, a) => s.PlayMace1(a), 26, Gate.SoundAndEffects, true),
        new("PlayMace2", (s, a) => s.PlayMace2(a), 27, Gate.SoundAndEffects, true),
        new("PlayMace3", (s, a) => s.PlayMace3(a), 28, Gate.SoundAndEffects, true),
        new("PlayUpgrade", (s, _) => s.PlayUpgrade(), 29, Gate.Sound, false),
        new("PlayClaw1", (s, a) => s.PlayClaw1(a), 32, Gate.SoundAndEffects, true),
        new("PlayClaw2", (s, a) => s.PlayClaw2(a), 30, Gate.SoundAndEffects, true),
        new("PlayClaw3", (s, a) => s.PlayClaw3(a), 31, Gate.SoundAndEffects, true),
        new("PlaySoundBua1_1", (s, a) => s.PlaySoundBua1_1(a), 33, Gate.SoundAndEffects, true),
        new("PlaySoundBua1_2", (s, a) => s.PlaySoundBua1_2(a), 34, Gate.SoundAndEffects, true),
        new("PlaySoundBua2_1", (s, a) => s.PlaySoundBua2_1(a), 35, Gate.SoundAndEffects, true),
        new("PlaySoundBua2_2", (s, a) => s.PlaySoundBua2_2(a), 36, Gate.SoundAndEffects, true),
        new("PlaySoundBua3_1", (s, a) => s.PlaySoundBua3_1(a), 37, Gate.SoundAndEffects, true),
        new("PlaySoundBua3_2", (s, a) => s.PlaySoundBua3_2(a), 38, Gate.SoundAndEffects, true),
        new("PlayLose", (s, _) => s.PlayLose(), 39, Gate.SoundAndEffects, false),
        new("PlayWin", (s, _) => s.PlayWin(), 40, Gate.SoundAndEffects, false),
        new("PlaySwing", (s, a) => s.PlaySwing(a), 42, Gate.SoundAndEffects, true),
        new("PlayJump", (s, a) => s.PlayJump(a), 43, Gate.SoundAndEffects, true),
        new("PlayDie", (s, a) => s.PlayDie(a), 44, Gate.SoundAndEffects, true),
    ];

    /// <summary>
    /// Hands over names, not rows, so each case shows a readable name; the test finds its row again
    /// with Single, which throws if two rows share a name.
    /// </summary>
    public static TheoryData<string> OperationNames() => new(All.Select(o => o.Name));

    /// <summary>
    /// Builds a fresh world with one player and one stickman source, nothing started yet. The
    /// recorder is attached before either component exists, so no start is missed.
    /// </summary>
    private static (World World, SoundContronller Sound, AudioSource Stickman, RecordingAudioBackend Audio) Scene()
    {
        // Music asked for before it is made starts a frame or so later; these tests want it at once.
        _ = SoundBank.Music();
        var world = new World(3);
        var audio = RecordingAudioBackend.On(world);
        var sound = world.Build(() => new GameObject(world, "Sound").AddComponent<SoundContronller>());
        var stickman = world.Build(() => new GameObject(world, "Stickman").AddComponent<AudioSource>());
        // Keeps the source silent until a test asks it to play, so the recorder's list holds the
        // requested sounds alone.
        stickman.PlayOnAwake = false;
        stickman.Volume = StickmanVolume;
        return (world, sound, stickman, audio);
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Each_operation_plays_its_clip_of_the_table_once_from_its_source(string name)
    {
        var op = All.Single(o => o.Name == name);
        var (_, sound, stickman, audio) = Scene();

        op.Play(sound, stickman);

        // Single fails both when nothing was started and when the operation started more than one
        // clip.
        var (clip, loop, volume, _) = Assert.Single(audio.Started);
        Assert.Same(sound.sounds[op.Clip], clip);
        Assert.False(loop);
        // 0.25 means the sound came from the stickman's source, 1 from the player's.
        Assert.Equal(op.OnGivenSource ? StickmanVolume : 1f, volume);
    }

    [Fact]
    public void The_table_has_45_distinct_clips_and_the_operations_leave_0_1_2_and_25_unplayed()
    {
        var (_, sound, _, _) = Scene();
        Assert.Equal(45, sound.sounds.Length);
        Assert.Equal(45, sound.sounds.Distinct().Count());
        // Sorted but not made distinct, so two operations sharing a clip number fail the
        // comparison. 45 clips less the 4 unplayed leave 41, one for each row.
        var played = All.Select(o => o.Clip).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 45).Except([0, 1, 2, 25]), played);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Interface_sounds_need_the_sound_setting_and_combat_sounds_also_the_effects_flag(bool soundOn, bool effects)
    {
        var (_, sound, stickman, audio) = Scene();
        DataPlayer.Sound = soundOn;
        // Set directly on the player, while the sound setting is a saved preference; the four
        // cases cover both switches in all combinations.
        sound.canPlaySoundVisualEffect = effects;

        var heard = new List<string>();
        foreach (var op in All)
        {
            // The recorder's list only grows here, so a longer list after the call means this
            // operation was heard.
            var before = audio.Started.Count;
            op.Play(sound, stickman);
            if (audio.Started.Count > before) heard.Add(op.Name);
        }

        // With sound on and effects off, six rows remain: click, coin, diamond, open box, spin and
        // upgrade. With sound off the list is empty whatever the effects flag says. Both lists
        // follow the table's order, so they can be compared directly.
        var expected = All.Where(o => soundOn && (effects || o.Gate == Gate.Sound)).Select(o => o.Name);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Under_a_full_screen_menu_a_click_is_heard_and_a_hit_or_the_victory_is_not()
    {
        var (_, sound, _, audio) = Scene();
        sound.canPlaySoundVisualEffect = false;

        sound.PlayHit();
        sound.PlayWin();
        sound.PlayClick();

        // Clip 4 is the click. It is asked for last, so the two refused calls before it must leave
        // nothing behind in the list.
        Assert.Equal([sound.sounds[4]], audio.Started.Select(s => s.Clip));
    }

    [Fact]
    public void A_sound_asked_of_a_destroyed_stickman_comes_from_the_player_instead()
    {
        var (world, sound, stickman, audio) = Scene();
        world.Destroy(stickman.GameObject);
        // The frame lets the destruction take effect before the dead source is passed in.
        world.AdvanceFrames(1);

        sound.PlaySwing(stickman);
        // A null source must fall back in the same way as a destroyed one.
        sound.PlayJump(null);

        Assert.Equal([1f, 1f], audio.Started.Select(s => s.Volume));
    }

    [Fact]
    public void The_menu_and_battle_tracks_loop_at_half_and_full_volume_one_at_a_time()
    {
        var (world, sound, _, audio) = Scene();

        sound.PlayBgMusic();
        Assert.Equal((sound.musics[0], true, 0.5f), audio.Started.Select(s => (s.Clip, s.Loop, s.Volume)).Single());
        // Goes a second past the track's end. The recorder drops a voice only when told to stop
        // it, so this checks that the engine does not end a looping track.
        world.AdvanceSeconds(sound.musics[0].Length + 1f);
        Assert.True(audio.IsSounding(sound.musics[0]));

        sound.PlayInGameMusic();
        Assert.False(audio.IsSounding(sound.musics[0]));
        Assert.True(audio.IsSounding(sound.musics[1]));
        // Single also proves that one voice is left: a menu track still sounding beside the battle
        // track would throw here.
        Assert.Equal(1f, audio.Volumes[audio.Sounding.Single()]);

        sound.StopPlayMusic();
        Assert.Empty(audio.Sounding);
        // A click makes the player look at the music switch again, so after an explicit stop it
        // must not bring the track back even though music is on.
        sound.PlayClick();
        world.AdvanceSeconds(1f);
        Assert.False(audio.IsSounding(sound.musics[1]));
    }

    [Fact]
    public void With_music_off_asking_for_a_track_stops_the_one_playing()
    {
        var (_, sound, _, audio) = Scene();
        sound.PlayInGameMusic();
        Assert.True(audio.IsSounding(sound.musics[1]));

        DataPlayer.Music = false;
        sound.PlayBgMusic();

        Assert.Empty(audio.Sounding);
        // The one start is the battle track from before the switch; the request for the menu track
        // silenced it and started nothing.
        Assert.Single(audio.Started);
    }

    [Fact]
    public void The_music_follows_its_switch_by_the_click_that_comes_with_the_change_and_by_the_music_notification()
    {
        var (_, sound, _, audio) = Scene();
        sound.PlayInGameMusic();

        // The settings screen saves the switch, then clicks.
        DataPlayer.Music = false;
        sound.PlayClick();
        Assert.False(audio.IsSounding(sound.musics[1]));
        DataPlayer.Music = true;
        sound.PlayClick();
        // The battle track returns, not the menu track, so the player has to remember which one
        // was last asked for while it was silent.
        Assert.True(audio.IsSounding(sound.musics[1]));

        // No click follows this time: the change made through PersistenData has to reach the
        // player by itself, at once.
        PersistenData.Music = false;
        Assert.False(audio.IsSounding(sound.musics[1]));
        PersistenData.Music = true;
        Assert.True(audio.IsSounding(sound.musics[1]));
    }

    [Fact]
    public void A_newer_player_replaces_the_older_in_its_world()
    {
        var (world, older, _, _) = Scene();
        var newer = world.Build(() => new GameObject(world, "Sound 2").AddComponent<SoundContronller>());
        // The check comes a frame after the second player is built, by which time the older one
        // must be gone and the world's lookup must give the newer.
        world.AdvanceFrames(1);

        Assert.Same(newer, SoundContronller.instane(world));
        Assert.False(older.Exists);
    }

    [Fact]
    public void In_a_battle_hits_come_from_the_player_and_swings_jumps_and_deaths_from_the_stickman_that_makes_them()
    {
        // Uses a whole battle, so the calls come from the fighting code and not from the test. The
        // waits matter: the player and a living enemy must exist before their sources can be
        // changed.
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 10f, "an enemy");
        var enemy = f.Battle.aliveEnemy[0];
        // Enemy 0.4, player 0.3 and sound player 1: three different volumes, so each recorded
        // start can be traced to its source.
        enemy.source!.Volume = 0.4f;
        f.Player.source!.Volume = 0.3f;
        var sounds = SoundContronller.instane(f.World)!.sounds;
        f.Seconds(1f);
        // Forgets what was heard while the level loaded and the fighters came in; the checks below
        // then see the jump, the attack and the kill.
        f.Audio.Started.Clear();

        f.Player.characterMovement!.Jump(false, false);
        f.Player.EnableCharWeapon!.PressAttack();
        f.Seconds(0.5f);
        f.KillNextEnemy(f.Player);

        var heard = f.Audio.Started.Select(s => (s.Clip, s.Volume)).ToList();
        // The enemy falls on its side of the screen: +z is the screen's left, and the listener's right is −z.
        var fall = f.Audio.Started.First(s => s.Clip == sounds[42] && s.Volume == 0.4f).Pan;
        // Positive when the enemy is on the right. A camera at z 0 and an enemy at z 3 give −3, so
        // the pan has to be negative, to the left.
        var toTheRight = f.Battle.mainCamera!.Transform.Position.Z - enemy.MainPosition.Z;
        // Near the middle the sign of the pan would say little, so the test stops with a clear
        // message instead of passing or failing by chance.
        Assert.True(MathF.Abs(toTheRight) > 0.5f, $"the enemy fell {toTheRight} from the middle of the view; the test needs it to one side");
        Assert.Equal(MathF.Sign(toTheRight), MathF.Sign(fall));
        Assert.Contains((sounds[43], 0.3f), heard); // the jump
        Assert.Contains((sounds[17], 0.3f), heard); // the sword's swing
        Assert.Contains((sounds[9], 1f), heard); // the hit
        // Clip 42 is also what PlaySwing plays, so the volume of 0.4 is what ties this start to
        // the enemy.
        Assert.Contains((sounds[42], 0.4f), heard); // the enemy falling
    }
}
