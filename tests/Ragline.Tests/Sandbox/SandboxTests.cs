/*
 * Runs the ragdoll sandbox without a window and checks that its sliders, stickmen and readout
 * agree. The constructor builds the stage into a world and a UI root; Frames then steps the two
 * together, and DragTo moves a slider through real pointer events. The tests cover two kinds of
 * tuning value: those applied to the living stickmen at once, and those that need both to be built
 * anew.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Physics;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Sandbox;
using Ragline.Tests.Match;
using Ragline.Tests.Support;
using Ragline.Tests.UI;

namespace Ragline.Tests.Sandbox;

/// <summary>The ragdoll tuning scene run headless: its stickmen, its sliders and its feel figures.</summary>
public class SandboxTests : GameTest
{
    private readonly World _world = new(3);
    private readonly UiHarness _ui = new();
    private readonly SandboxStage _stage;

    public SandboxTests()
    {
        _stage = RagdollSandbox.Build(_world, _ui.Root);
    }

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Input opens the frame first, then the held key is set again, then the UI runs ahead of the
    /// world, so a value changed on a slider is in place before that frame's simulation.
    /// </summary>
    private void Frames(int n, Key? held = null)
    {
        for (var i = 0; i < n; i++)
        {
            _world.Input.BeginFrame();
            if (held is { } key) _world.Input.SetKey(key, true);
            _ui.Frame();
            _world.Frame(UiHarness.Dt);
        }
    }

    private Slider SliderOf(string label) =>
        Assert.IsType<Slider>(_ui.Root.Screen.Find(TuningPanel.SliderName(label)));

    /// <summary>Drags a slider's knob to <paramref name="fraction"/> of its track over a few frames.</summary>
    private void DragTo(Slider slider, float fraction)
    {
        var rect = slider.LocalRect;
        // The press starts at the slider's present fraction, so it lands on the knob wherever an
        // earlier value left it.
        var from = slider.LocalToScreen(new Vector2(rect.X + slider.Fraction * rect.Width, 0f));
        var to = slider.LocalToScreen(new Vector2(rect.X + fraction * rect.Width, 0f));
        _ui.Down(0, from);
        Frames(1);
        // Four moves at 1/4, 2/4, 3/4 and 4/4 of the way, each with its own frame, let the slider
        // pass through intermediate values before the release.
        for (var i = 1; i <= 4; i++)
        {
            _ui.Move(0, Vector2.Lerp(from, to, i / 4f));
            Frames(1);
        }

        _ui.Up(0);
        Frames(1);
    }

    [Fact]
    public void The_scene_stands_its_stickmen_walks_the_player_on_the_keys_and_shows_the_figures()
    {
        // Gives the stickmen time to stand up and come to rest before height, speed and facing are
        // read.
        Frames(240);
        var readout = _world.FindObjectOfType<FeelReadout>()!;
        Assert.NotNull(_stage.Player);
        Assert.NotNull(_stage.Partner);
        Assert.InRange(readout.HeadHeight, 0.85f, 1.1f);
        Assert.InRange(MathF.Abs(readout.WalkSpeed), 0f, 0.2f);
        Assert.Equal(1f, readout.Facing, 2);

        var startZ = _stage.Player!.MainPosition.Z;
        // Holding D walks toward negative z, so position, speed and facing must all change sign or
        // fall together.
        Frames(120, Key.D);
        Assert.True(_stage.Player.MainPosition.Z < startZ - 2f, $"walked from {startZ} to {_stage.Player.MainPosition.Z}");
        Assert.True(readout.WalkSpeed < -0.5f, $"speed {readout.WalkSpeed}");
        Assert.True(readout.Facing < 0f);

        var speed = Assert.IsType<NumberLabel>(_ui.Root.Screen.Find("Figure speed, heights/s"));
        Assert.Equal(readout.WalkSpeed, speed.Value);
        Assert.Contains(FeelReadout.Right, _ui.DrawnTexts());
    }

    [Fact]
    public void Dragging_a_live_slider_retunes_both_stickmen_without_rebuilding_them()
    {
        Frames(30);
        var player = _stage.Player!;
        var slider = SliderOf("walk push");
        var defaultPush = StickmanTuning.Default.forceMultiplier;
        Assert.Equal(defaultPush, slider.Value);

        DragTo(slider, 0.75f);

        // Zero decimals allow for the knob's position being rounded on its way through screen
        // coordinates.
        Assert.Equal(0.75f * slider.MaxValue, slider.Value, 0);
        Assert.Same(player, _stage.Player);
        Assert.Equal(slider.Value, player.GetComponent<CharacterMovement>()!.forceMultiplier);
        Assert.Equal(slider.Value, _stage.Partner!.GetComponent<CharacterMovement>()!.forceMultiplier);
        // The defaults are shared, so the stage must tune its own values and leave these
        // untouched.
        Assert.Equal(defaultPush, StickmanTuning.Default.forceMultiplier);

        // No frame runs between setting the value and reading the drag, so the change has to take
        // effect within the setter.
        SliderOf("body drag").Value = 9f;
        Assert.Equal(9f, player.mainRig!.Drag);
        SliderOf("lift").Value = 1.5f;
        Assert.Equal(1.5f, player.GetComponent<CharacterStanding>()!.standForceMultiplier);
    }

    [Fact]
    public void A_build_time_value_rebuilds_both_stickmen_when_the_drag_ends()
    {
        Frames(30);
        var old = _stage.Player!;
        DragTo(SliderOf("knee lift"), 0.5f);
        Frames(3);

        // The drag passed through several values but counts as one respawn, so rebuilding waits
        // for the release.
        Assert.Equal(1, _stage.Respawns);
        Assert.False(old.Exists);
        // The player has to be read from the stage again, because the earlier reference now points
        // to a destroyed stickman.
        var fresh = _stage.Player!;
        Assert.True(fresh.Exists);
        var shin = fresh.rigidbodies.First(rb => rb.Name == "ShinLeft");
        Assert.Equal(_stage.Tuning.kneeForce.Y, shin.GetComponent<ConstantForce>()!.Force.Y, 3);
        Assert.Equal(30f, _stage.Tuning.kneeForce.Y, 0);

        // The new stickmen need time to rise before the head height means anything; this shows
        // that the changed knee force still lets them stand.
        Frames(180);
        Assert.InRange(_world.FindObjectOfType<FeelReadout>()!.HeadHeight, 0.8f, 1.1f);
    }
}
