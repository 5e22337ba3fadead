/*
 * Runs the host's frames until the window closes, a close is requested, the frame limit is reached
 * or a replay runs out. Each frame takes its input and time step from the window or from the
 * replay, advances the world between two sets of hooks, then builds one draw list and issues it.
 * Screenshots are requested before the last frame and served inside it.
 */
using System.Diagnostics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Platform;
using Ragline.Host.Raylib;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host;

public sealed partial class GameHost
{
    private static readonly Rl.Color Backdrop = new(18, 22, 32, 255);

    private readonly InputFrame _input = new();
    /// <summary>
    /// Index of the next replay frame to play.
    /// </summary>
    private int _replayed;

    /// <summary>Milliseconds the last frame spent turning the world and widgets into draw calls and issuing them (not the wait for the screen).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Runs frames until the window closes or --frames is reached; returns the exit code.</summary>
    public int Run()
    {
        var frames = Options.Frames;
        var screenshotSaved = true;
        RestoreFullscreen();
        while (!WindowShouldClose() && !_closeRequested)
        {
            // FrameIndex rises inside RunFrame, hence the + 1: with a limit of 3, the frame that
            // starts at index 2 is the last.
            var last = frames.HasValue && FrameIndex + 1 >= frames.Value;
            if (last && Options.ScreenshotPath != null)
            {
                // Counts as failed until the callback reports success, so a capture that is never
                // served also gives exit code 1.
                screenshotSaved = false;
                _platform.CaptureScreenshot(Options.ScreenshotPath, ok => screenshotSaved = ok);
            }

            RunFrame(frames.HasValue ? ScriptedFrameSeconds : GetFrameTime());
            if (last) break;
        }

        if (!screenshotSaved)
        {
            Console.Error.WriteLine($"Could not save the screenshot to '{Options.ScreenshotPath}'.");
            return 1;
        }

        return 0;
    }

    private void RunFrame(float delta)
    {
        FrameIndex++;
        _fonts.BeginFrame();
        _textures.BeginFrame();
        // Keeps the size at 1 or more, so later code never gets a zero-sized screen.
        var width = Math.Max(1, GetScreenWidth());
        var height = Math.Max(1, GetScreenHeight());
        Renderer.SetScreenSize(width, height);

        if (Playing != null)
        {
            if (_replayed >= Playing.Frames.Count)
            {
                _closeRequested = true;
                // No frame was run, so the count is taken back and stays equal to the frames
                // played.
                FrameIndex--;
                return;
            }

            (delta, var recorded) = Playing.Frames[_replayed++];
            recorded.ApplyTo(World.Input);
        }
        else
        {
            RaylibInput.Read(_input);
            _input.ApplyTo(World.Input);
        }

        // Needs this frame's input already applied to the world, as the hooks after it do.
        HandleFullscreenKey();
        RunHooks(BeforeFrame);
        World.Frame(delta);
        // After the frame: a battle that started in this frame's input handling starts with this frame.
        if (Playing == null) Recorder?.Record(delta, _input);
        RunHooks(AfterFrame);

        var drawStart = Stopwatch.GetTimestamp();
        DrawList.Clear();
        Renderer.Render(DrawList);
        for (var i = 0; i < DrawOverlay.Count; i++)
        {
            try
            {
                DrawOverlay[i](this, DrawList);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        BeginDrawing();
        _fonts.Drawing = true;
        ClearBackground(Backdrop);
        _drawer.Draw(DrawList, width, height);
        // Taken before captures and EndDrawing, so neither saving a screenshot nor waiting for the
        // screen counts as drawing time.
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        _platform.ServeCaptures();
        _fonts.Drawing = false;
        EndDrawing();
    }

    private void RunHooks(List<Action<GameHost>> hooks)
    {
        // Count is read again on each pass, so a hook may add another while the list runs; one
        // that throws is logged and the rest still run.
        for (var i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i](this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
