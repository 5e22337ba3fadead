/*
 * Measures what each frame costs through three hooks on the host and writes the averages over the
 * picture. The hook before the world's frame takes the starting marks, the one after it adds the
 * frame's cost to running sums, and the drawing hook paints the two lines built from them. The
 * sums start again at each refresh and whenever the overlay is toggled.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Match;

namespace Ragline.Host;

/// <summary>
/// F3 shows what a frame costs: milliseconds of game logic, physics and drawing (averaged over a quarter of a
/// second), the stickmen in the battle, the simulated bodies and the bodies the solver had to hold back so far.
/// </summary>
public sealed class FrameTimeOverlay
{
    public const Key ToggleKey = Key.F3;
    public const float RefreshSeconds = 0.25f;

    private static readonly Color Backing = new(0.03f, 0.04f, 0.08f, 0.72f);
    private static readonly Color Ink = new(0.78f, 0.95f, 0.82f);

    private long _frameStart, _physicsAtStart;
    private double _logic, _physics, _draw;
    private int _frames;
    private float _sinceRefresh;

    /// <summary>The overlay is on.</summary>
    public bool Shown { get; private set; }

    /// <summary>The two lines on show (times, then counts); rebuilt four times a second while shown.</summary>
    public string Times { get; private set; } = "";

    public string Counts { get; private set; } = "";

    public static FrameTimeOverlay Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var overlay = new FrameTimeOverlay();
        host.BeforeFrame.Add(overlay.BeforeFrame);
        host.AfterFrame.Add(overlay.AfterFrame);
        host.DrawOverlay.Add(overlay.Draw);
        return overlay;
    }

    private void BeforeFrame(GameHost host)
    {
        if (host.World.Input.GetKeyDown(ToggleKey))
        {
            // The timer starts at the full interval, so the first shown frame rebuilds the text at
            // once instead of drawing figures left from an earlier showing.
            Shown = !Shown;
            (_logic, _physics, _draw, _frames, _sinceRefresh) = (0, 0, 0, 0, RefreshSeconds);
        }

        _frameStart = Stopwatch.GetTimestamp();
        // StepTicks is a running total; the value kept here is subtracted after the frame to get
        // this frame's share.
        _physicsAtStart = (host.World.Physics as PhysicsWorld)?.StepTicks ?? 0;
    }

    private void AfterFrame(GameHost host)
    {
        if (!Shown) return;
        var physicsWorld = host.World.Physics as PhysicsWorld;
        var frame = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        // Stopwatch ticks become milliseconds: at 10,000,000 ticks a second, a growth of 20,000
        // gives 2 ms.
        var physics = physicsWorld == null ? 0 : (physicsWorld.StepTicks - _physicsAtStart) * 1000.0 / Stopwatch.Frequency;
        // Physics steps run inside the measured span, so their time is taken off; the floor stops
        // a tiny mismatch from giving negative logic time.
        _logic += Math.Max(0, frame - physics);
        _physics += physics;
        // Drawing follows this hook, so the value added is the previous frame's.
        _draw += host.LastDrawMilliseconds;
        _frames++;
        _sinceRefresh += host.World.Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;

        var battle = StickmanLamChoVui.instance(host.World);
        var stickmen = (battle?.player != null ? 1 : 0) + (battle?.aliveEnemy.Count ?? 0)
            + (Ragline.Game.Match.Versus.VersusMatch.instance(host.World)?.Living ?? 0);
        var n = Math.Max(1, _frames);
        Times = string.Create(CultureInfo.InvariantCulture, $"logic {_logic / n:0.00} ms   physics {_physics / n:0.00} ms   draw {_draw / n:0.00} ms");
        Counts = string.Create(CultureInfo.InvariantCulture,
            $"stickmen {stickmen}   bodies {physicsWorld?.BodyCount ?? 0}   runaways {physicsWorld?.RunawayBodyCount ?? 0}");
        (_logic, _physics, _draw, _frames, _sinceRefresh) = (0, 0, 0, 0, 0f);
    }

    private void Draw(GameHost host, DrawList list)
    {
        if (!Shown || Times.Length == 0) return;
        // Sizes are for a 720-pixel-high window and never shrink below that: at 1080 the scale is
        // 1.5 and the text starts at (18, 270).
        var scale = Math.Max(1f, host.ScreenHeight / 720f);
        var at = new Vector2(12f, 180f) * scale;
        list.AddRect(new RectF(at.X - 6f * scale, at.Y - 4f * scale, 470f * scale, 50f * scale), Backing);
        list.AddText(Times, at, 17f * scale, Ink);
        list.AddText(Counts, at + new Vector2(0f, 22f * scale), 17f * scale, Ink);
    }
}
