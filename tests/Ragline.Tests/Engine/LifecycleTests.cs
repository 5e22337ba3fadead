/*
 * Checks when a World calls its components and resumes their routines. Recorder logs each callback
 * in order, and Waiter counts how often each kind of wait has come back. The tests build objects
 * in a fresh world, step it with Frame or the StepHelper extensions, and compare the log or
 * counters. Nothing but those calls moves time on, so the expected counts follow from the frame
 * deltas and the fixed step of 0.02 s.
 */
using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class LifecycleTests : GameTest
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public int Field;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that saw the default 0.
        /// </summary>
        public int FieldSeenInAwake = -1;

        protected override void Awake() { Calls.Add("Awake"); FieldSeenInAwake = Field; }
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_late()
    {
        // Awake and OnEnable run inside AddComponent, while Start waits for the first frame. A
        // delta of 0.02 is just one fixed step, hence a single FixedUpdate.
        var world = new World();
        var rec = new GameObject(world, "a").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, rec.Calls);
        world.Frame(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, rec.Calls);
    }

    [Fact]
    public void Template_fields_are_set_before_awake()
    {
        var world = new World();
        // The builder sets Field after AddComponent has returned, yet Awake must see 7.
        // Instantiate therefore has to hold Awake back until the builder is done, unlike a plain
        // AddComponent, which wakes the component at once.
        var template = new Template("t", w =>
        {
            var go = new GameObject(w, "root");
            go.AddComponent<Recorder>().Field = 7;
            return go;
        });
        var obj = world.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var rec = obj.GetComponent<Recorder>()!;
        Assert.Equal(7, rec.FieldSeenInAwake);
        Assert.Equal(new[] { "Awake", "OnEnable" }, rec.Calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), obj.Transform.Position);
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_disables_first()
    {
        var world = new World();
        var go = new GameObject(world, "a");
        var rec = go.AddComponent<Recorder>();
        world.Frame(0.02f);
        rec.Calls.Clear();
        // Destroy only marks the object: it still exists, and it goes through one more complete
        // frame before OnDisable and OnDestroy run. Code later in the same frame may thus still
        // use it.
        Component.Destroy(go);
        Assert.True(go.Exists);
        Assert.Empty(rec.Calls);
        world.Frame(0.02f);
        Assert.False(go.Exists);
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, rec.Calls);
        Assert.DoesNotContain(go, world.AllObjects);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_inactive_objects_skip_awake()
    {
        var world = new World();
        var parent = new GameObject(world, "p");
        var child = new GameObject("c", parent.Transform);
        var rec = child.AddComponent<Recorder>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("OnDisable", rec.Calls[^1]);
        world.Frame(0.02f);
        Assert.DoesNotContain("Update", rec.Calls);

        // A component added below an inactive parent gets no callback at all, not even Awake. Both
        // Awake and OnEnable are made up for when the parent is activated.
        var late = new GameObject("late", parent.Transform).AddComponent<Recorder>();
        Assert.Empty(late.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, late.Calls);
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds()
    {
        var world = new World();
        var go = new GameObject(world, "a");
        // At 60 frames a second, 0.4 s is 24 frames and the next 0.15 s is 9 more, so the total of
        // 0.55 s has passed the 0.5 s delay.
        Component.Destroy(go, 0.5f);
        world.AdvanceSeconds(0.4f);
        Assert.True(go.Exists);
        world.AdvanceSeconds(0.15f);
        Assert.False(go.Exists);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Each counter goes up after its wait has ended, so starting a routine leaves it at 0.
        /// </summary>
        public int Scaled, Real, Fixed, Frames;

        public IEnumerator ScaledWait() { yield return new WaitForSeconds(0.5f); Scaled++; }
        public IEnumerator RealWait() { yield return new WaitForSecondsRealtime(0.5f); Real++; }
        public IEnumerator FixedWait() { while (true) { yield return WaitForFixedUpdate.Instance; Fixed++; } }
        public IEnumerator FrameWait() { while (true) { yield return null; Frames++; } }
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_scaled_waits_but_not_real_waits()
    {
        var world = new World();
        var w = new GameObject(world, "w").AddComponent<Waiter>();
        w.StartCoroutine(w.ScaledWait());
        w.StartCoroutine(w.RealWait());
        w.StartCoroutine(w.FixedWait());
        // One second passes in 60 frames with scaled time standing still, which only the real-time
        // wait gets through. The scaled wait is kept, not dropped, and finishes once the scale is
        // back at 1.
        world.Time.TimeScale = 0f;
        world.AdvanceSeconds(1f);
        Assert.Equal(0, w.Scaled);
        Assert.Equal(1, w.Real);
        Assert.Equal(0, w.Fixed);
        world.Time.TimeScale = 1f;
        world.AdvanceSeconds(0.6f);
        Assert.Equal(1, w.Scaled);
        // 0.6 s / 0.02 s gives 30 fixed steps; one more or less is allowed for rounding in the
        // summed deltas.
        Assert.InRange(w.Fixed, 29, 31);
    }

    [Fact]
    public void Disabled_component_stops_its_routines()
    {
        var world = new World();
        var w = new GameObject(world, "w").AddComponent<Waiter>();
        var handle = w.StartCoroutine(w.FrameWait());
        world.AdvanceFrames(3);
        Assert.Equal(3, w.Frames);
        // Disabling ends the routine for good rather than pausing it, as the handle reports done.
        w.Enabled = false;
        world.AdvanceFrames(3);
        Assert.Equal(3, w.Frames);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Frame_delta_is_capped_and_fixed_steps_follow_it()
    {
        var world = new World();
        var w = new GameObject(world, "w").AddComponent<Waiter>();
        w.StartCoroutine(w.FixedWait());
        // The 5 s delta is cut to 1/3 s. That holds 16 whole steps of 0.02 s (0.32 s), and the
        // remaining 0.013 s is too short for a seventeenth.
        world.Frame(5f);
        Assert.Equal(1f / 3f, world.Time.DeltaTime, 5);
        Assert.Equal(16, w.Fixed);
    }
}
