using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The level banner: the name, the wave bars' runs and the markers, through a battle's waves.</summary>
public class SliderLevelTests : GameTest
{
    [Fact]
    public void The_bars_run_in_twenty_frames_and_the_markers_light_as_the_waves_come()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 2), withUi: true);
        f.LoadLevel(1);
        var slider = f.Battle.sliderLevel!;
        Assert.Equal("Level 1", slider.label_level!.Text);
        Assert.Equal((true, false, false), (slider.Marker(1), slider.Marker(2), slider.Marker(3)));
        Assert.False(slider.sprite_RedWave2!.Active);
        f.WaitForPlayer();

        f.KillNextEnemy(f.Player);
        // The first step is set at once, the others one per rendered frame.
        var shown = new List<float> { slider.Shown(1) };
        for (var i = 0; i < 25; i++)
        {
            f.Frames(1);
            if (shown.Count == 0 || shown[^1] != slider.Shown(1)) shown.Add(slider.Shown(1));
        }

        // Half the wave killed: 0.5 / 20 = 0.025 a frame, exactly 0.5 at the end.
        Assert.Equal(SliderLevel.BarSteps, shown.Count);
        Assert.Equal(0.025f, shown[0], 5);
        Assert.Equal(0.5f, shown[^1]);
        Assert.Equal(0.5f, slider.old1);
        Assert.Equal(0.5f, slider.slider_wave1!.Value);

        f.KillNextEnemy(f.Player);
        f.Frames(25);
        Assert.Equal(1f, slider.Shown(1));
        Assert.False(slider.Marker(2));

        // Across the walk to the second arena: bar 1 stays full, marker 2 lights when the wave starts.
        f.WaitForNextWave();
        Assert.Equal(1, f.Battle.currentWave);
        Assert.True(slider.Marker(2));
        Assert.True(slider.sprite_RedWave2.Active);
        Assert.False(slider.Marker(3));
        Assert.Equal((1f, 0f), (slider.Shown(1), slider.Shown(2)));

        f.KillNextEnemy(f.Player);
        f.Frames(25);
        Assert.Equal((1f, 0.5f, 0f), (slider.Shown(1), slider.Shown(2), slider.Shown(3)));
    }

    [Fact]
    public void A_second_run_started_during_a_run_starts_from_the_last_finished_value()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var slider = f.Battle.sliderLevel!;
        slider.ResetSlider(3);
        slider.OnSliderChange(2, 0.5f);
        f.Frames(5);
        // Six steps of 0.5 / 20: one at once, five frames.
        Assert.Equal(0.15f, slider.Shown(2), 5);
        slider.OnSliderChange(2, 1f);
        f.Frames(1);
        // Both runs go on; the newer one began at old2 = 0 and sets 1 / 20 after its first frame.
        Assert.Equal(0f, slider.old2);
        f.Frames(30);
        Assert.Equal(1f, slider.old2);
        Assert.Equal(1f, slider.Shown(2));
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void Set_red_skull_lights_the_markers_of_the_waves_reached(int wave, bool m1, bool m2, bool m3)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var slider = f.Battle.sliderLevel!;
        slider.ResetSlider(1);
        slider.SetRedSkull(wave);
        Assert.Equal((m1, m2, m3), (slider.Marker(1), slider.Marker(2), slider.Marker(3)));
    }

    [Fact]
    public void Waves_outside_one_to_three_do_nothing()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var slider = f.Battle.sliderLevel!;
        slider.OnSliderChange(0, 1f);
        slider.OnSliderChange(4, 1f);
        f.Frames(25);
        Assert.Equal((0f, 0f, 0f), (slider.Shown(1), slider.Shown(2), slider.Shown(3)));
    }
}
