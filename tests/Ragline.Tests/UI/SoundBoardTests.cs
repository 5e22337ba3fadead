/*
 * Builds the sound board in a world whose audio backend records what is started, then presses its
 * buttons by name. An effect must start once without looping, and a music button must toggle its
 * loop.
 */
using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Gallery;
using Ragline.Tests.Audio;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public sealed class SoundBoardTests : GameTest
{
    [Fact]
    public void A_sound_button_plays_its_clip_once_and_a_music_button_starts_and_stops_its_loop()
    {
        var world = new World(1);
        var audio = RecordingAudioBackend.On(world);
        var ui = new UiHarness();
        SoundBoard.Build(world, ui.Root);
        ui.Frames(2);
        var hit = SoundBank.Effect(SoundIndex.Hit);
        var battle = SoundBank.Music()[SoundIndex.BattleMusic];

        // Effect buttons carry a number before the clip name, while music buttons use the name
        // alone.
        Tap(ui, $"9 {hit.Name}");
        Tap(ui, battle.Name);
        Assert.Equal([(hit, false), (battle, true)], audio.Started.Select(s => (s.Clip, s.Loop)));
        Assert.True(audio.IsSounding(battle));

        // The second tap on the same button has to stop the loop, not start it again.
        Tap(ui, battle.Name);
        Assert.False(audio.IsSounding(battle));
    }

    /// <summary>
    /// IsType also fails on null, so a missing or renamed button stops the test here.
    /// </summary>
    private static void Tap(UiHarness ui, string button)
    {
        var b = Assert.IsType<Button>(ui.Root.Screen.Find(button));
        ui.Tap(b.LocalToScreen(System.Numerics.Vector2.Zero));
    }
}
