/*
 * Checks how a World runs nested routines, timed invokes, component look-ups and scene loads. Host
 * supplies the routines and a log of how far they got; Probe is a component to search for. Each
 * test starts work in a fresh world, steps it frame by frame and looks at what has happened by
 * then. Starting a routine already runs its code up to the first wait, so log entries appear
 * before any frame does.
 */
using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class RoutineAndSceneTests : GameTest
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public bool Gate;
        public int Calls;

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // Yielding another enumerator makes the outer routine wait until the inner one has run
            // to its end.
            yield return Inner();
            Log.Add("outer after inner");
            yield return new WaitUntil(() => Gate);
            Log.Add("gate open");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner done");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Log.Add("end of frame");
        }

        public void Tick() => Calls++;
    }

    /// <summary>
    /// Has no behaviour: the look-up test needs a type that sits on the leaf and nowhere else.
    /// </summary>
    private sealed class Probe : Component
    {
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_and_nest()
    {
        var world = new World();
        var h = new GameObject(world, "h").AddComponent<Host>();
        var r = h.StartCoroutine(h.Outer());
        Assert.Equal(new[] { "outer start", "inner" }, h.Log);
        // One frame ends the inner wait, and the outer routine carries on within that same frame
        // up to its WaitUntil, without losing a frame on the way back.
        world.Frame(0.016f);
        Assert.Equal(new[] { "outer start", "inner", "inner done", "outer after inner" }, h.Log);
        world.AdvanceFrames(3);
        Assert.False(r.IsDone);
        h.Gate = true;
        world.Frame(0.016f);
        Assert.Equal("gate open", h.Log[^1]);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_and_end_of_frame_waits_resume_the_same_frame()
    {
        var world = new World();
        var h = new GameObject(world, "h").AddComponent<Host>();
        var r = h.StartCoroutine(h.Outer());
        // The two entries were logged by StartCoroutine itself; after Stop the count must stay at
        // 2.
        r.Stop();
        world.AdvanceFrames(2);
        Assert.Equal(2, h.Log.Count);

        h.StartCoroutine(h.EndOfFrame());
        world.Frame(0.016f);
        Assert.Equal("end of frame", h.Log[^1]);
    }

    [Fact]
    public void Invoke_waits_scaled_time_repeats_and_cancels()
    {
        var world = new World();
        var h = new GameObject(world, "h").AddComponent<Host>();
        // The first call is due at 0.5 s and the next ones at 0.75 s and 1.0 s. The clock stands
        // at 0.45 s, 0.55 s and 1.05 s at the three checks, giving 0, 1 and 3 calls.
        h.InvokeRepeating(h.Tick, 0.5f, 0.25f);
        world.AdvanceSeconds(0.45f);
        Assert.Equal(0, h.Calls);
        world.AdvanceSeconds(0.1f);
        Assert.Equal(1, h.Calls);
        world.AdvanceSeconds(0.5f);
        Assert.Equal(3, h.Calls);
        Assert.True(h.IsInvoking(h.Tick));
        h.CancelInvoke(h.Tick);
        world.AdvanceSeconds(1f);
        Assert.Equal(3, h.Calls);
    }

    [Fact]
    public void Look_ups_go_up_and_down_and_respect_inactive_objects()
    {
        var world = new World();
        var root = new GameObject(world, "root");
        root.AddComponent<Host>();
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var probe = leaf.AddComponent<Probe>();

        Assert.NotNull(leaf.GetComponentInParent<Host>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        // Switching off mid makes leaf inactive too, while root stays active. Default look-ups
        // then skip Probe on the leaf, but still find Host when they climb from the inactive leaf
        // to the active root.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        // An upward search begins at the object itself, so it is leaf's own Probe that is skipped
        // here and found with includeInactive.
        Assert.Null(leaf.GetComponentInParent<Probe>());
        Assert.Same(probe, leaf.GetComponentInParent<Probe>(includeInactive: true));
        Assert.NotNull(leaf.GetComponentInParent<Host>());
    }

    [Fact]
    public void Loading_a_scene_keeps_objects_marked_to_survive_and_reports_progress()
    {
        var world = new World();
        // The builder is run by the load to fill the new scene, so "level" can be found only
        // afterwards.
        world.Scenes.Register("Gameplay", w => new GameObject(w, "level"));
        var keeper = new GameObject(world, "keeper") { DontDestroyOnLoad = true };
        var doomed = new GameObject(world, "doomed");

        // The load spans two frames: after the first it reports partial progress, and after the
        // second the scene is in place and unmarked objects are gone.
        var load = world.Scenes.LoadAsync("Gameplay");
        Assert.False(load.IsDone);
        world.Frame(0.016f);
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        world.Frame(0.016f);
        Assert.True(load.IsDone);
        Assert.Equal("Gameplay", world.Scenes.ActiveScene);
        Assert.True(keeper.Exists);
        Assert.False(doomed.Exists);
        Assert.NotNull(world.Find("level"));
        // An unregistered name fails at the call itself, not later through the returned load.
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadAsync("Nowhere"));
    }
}
