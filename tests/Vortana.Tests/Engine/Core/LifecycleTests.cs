/*
 * Checks when the engine calls a component's lifecycle methods and in what order, how copying a
 * tree rewires references, and how frame systems are ordered. Recorder writes "object.method" into
 * a static list that its instances share, so a test clears it before the part it measures and
 * compares the whole list afterwards. Awake and OnEnable arrive on adding or activating, or at the
 * end of a build block, while Start, Update and LateUpdate need test.Step. The Instantiate test
 * reads Recorder's fields instead, and the frame system test uses CountingSystem with a list of
 * its own.
 */
using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// The reference fields cover the cases a copy has to tell apart: a transform below the
    /// template, a component below it, and an object outside its tree.
    /// </summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so calls from several objects land in one list in the order they happen. It also
        /// outlives a test, hence the Clear calls.
        /// </summary>
        public static readonly List<string> Calls = new();
        public int Setting;
        /// <summary>
        /// -1 means Awake has not run; after that it holds what Setting was at that moment.
        /// </summary>
        public int SettingSeenInAwake = -1;
        public Transform? Child;
        public SceneObject? Outside;
        public Recorder? Sibling;

        private void Log(string what) => Calls.Add($"{Name}.{what}");
        protected internal override void Awake() { SettingSeenInAwake = Setting; Log("Awake"); }
        protected internal override void OnEnable() => Log("OnEnable");
        protected internal override void Start() => Log("Start");
        protected internal override void Update() => Log("Update");
        protected internal override void LateUpdate() => Log("LateUpdate");
        protected internal override void OnDisable() => Log("OnDisable");
        protected internal override void OnDestroy() => Log("OnDestroy");
    }

    [Fact]
    public void A_new_component_wakes_and_enables_at_once_then_starts_before_its_first_update()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        Recorder.Calls.Clear();
        new SceneObject("a").AddComponent<Recorder>();
        // No step has run yet, so Start and Update must still be missing.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);
        test.Step();
        test.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void A_build_block_defers_awake_until_it_ends_so_fields_are_set_first()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        Recorder.Calls.Clear();
        Recorder r1, r2;
        using (engine.BeginBuild())
        {
            r1 = new SceneObject("a").AddComponent<Recorder>();
            r2 = new SceneObject("b").AddComponent<Recorder>();
            // Assigned after AddComponent, yet Awake must see 7 and 8; without the block it would
            // already have run and seen 0.
            r1.Setting = 7;
            r2.Setting = 8;
            Assert.Empty(Recorder.Calls);
        }
        Assert.Equal((7, 8), (r1.SettingSeenInAwake, r2.SettingSeenInAwake));
        // Every component of the block is awake before any is enabled.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void Switching_a_parent_off_disables_the_components_below_and_switching_it_on_enables_them_again()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var off = new SceneObject("off", child.Transform);
        // Switched off before its Recorder is added, so that component has not woken by the time
        // the parent is toggled.
        off.SetActive(false);
        var rc = child.AddComponent<Recorder>();
        var ro = off.AddComponent<Recorder>();
        // Lets c go through its Start now, so that a Start in the later lists would be a repeat.
        test.Step();
        Recorder.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.False(rc.IsActiveAndEnabled);
        // A frame with the parent off must add no Update to the list.
        test.Step();
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        parent.SetActive(true);
        test.Step();
        // No second Awake or Start; the node switched off by itself stays off and never woke.
        Assert.Equal(new[] { "c.OnEnable", "c.Update", "c.LateUpdate" }, Recorder.Calls);
        Assert.False(ro.IsActiveAndEnabled);

        Recorder.Calls.Clear();
        off.SetActive(true);
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void A_destroyed_object_is_told_once_and_gone_from_lookups_and_frames()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var rc = child.AddComponent<Recorder>();
        test.Step();
        Recorder.Calls.Clear();

        parent.Destroy();
        // The repeated call must not bring a second OnDisable or OnDestroy.
        parent.Destroy();
        test.Step();
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy" }, Recorder.Calls);
        Assert.True(child.IsDestroyed);
        Assert.True(rc.IsDestroyed);
        Assert.Null(child.GetComponent<Recorder>());
        Assert.Null(SceneObject.Find("c"));
        Assert.Null(SceneObject.Find("p"));
        Assert.DoesNotContain(parent, engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Instantiate_points_references_into_the_copy_and_leaves_outside_ones()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var outside = new SceneObject("outside");
        var template = new SceneObject("template");
        var child = new SceneObject("child", template.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var siblingRec = child.AddComponent<Recorder>();
        var rec = template.AddComponent<Recorder>();
        rec.Child = child.Transform;
        rec.Outside = outside;
        rec.Sibling = siblingRec;
        rec.Setting = 5;

        var holder = new SceneObject("holder");
        var copy = SceneObject.Instantiate(template, holder.Transform);
        var crec = copy.GetComponent<Recorder>()!;
        var cchild = copy.Transform.Find("child")!;

        Assert.NotSame(rec, crec);
        Assert.Same(cchild, crec.Child);
        Assert.Same(cchild.SceneObject.GetComponent<Recorder>(), crec.Sibling);
        Assert.Same(outside, crec.Outside);
        Assert.Equal(5, crec.Setting);
        // The template's own Recorder woke before Setting was assigned and saw 0. A 5 here shows
        // that the copy's fields were filled before its Awake ran.
        Assert.Equal(5, crec.SettingSeenInAwake);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), cchild.LocalPosition);
        // Copying must not redirect the template's own reference to the new child.
        Assert.Same(child.Transform, rec.Child);
    }

    /// <summary>
    /// Writes its order to the trace before running the callback, so the entry is there even when
    /// the callback changes the list of systems.
    /// </summary>
    private sealed class CountingSystem(int order, List<string> trace, Action? onTick = null) : IFrameSystem
    {
        public int Order => order;
        public void Tick(float deltaTime, float unscaledDeltaTime)
        {
            trace.Add($"{order}");
            onTick?.Invoke();
        }
    }

    [Fact]
    public void Frame_systems_run_in_order_once_per_frame_even_when_one_is_added_during_a_pass()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var trace = new List<string>();
        var box = new float[1];
        bool made = false;
        // A late system whose first tick makes the first tween, which adds the tween manager (order 100)
        // ahead of it in the middle of the pass.
        engine.AddSystem(new CountingSystem(400, trace, () =>
        {
            // One tween is enough to bring in the manager; later ticks only leave their trace.
            if (made) return;
            made = true;
            Tweens.To(() => box[0], v => box[0] = v, 1f, 1f);
        }));
        // The systems are added as 400, -5, 50, so the expected order cannot come from the order
        // of adding.
        engine.AddSystem(new CountingSystem(-5, trace));
        engine.AddSystem(new CountingSystem(50, trace));
        test.Step();
        // Inserting order 100 ahead of the running system moves 400 one place along. A pass that
        // simply went on to the next index would meet it again and leave "400" twice.
        Assert.Equal(new[] { "-5", "50", "400" }, trace);
        Assert.NotNull(engine.GetSystem<TweenManager>());
        trace.Clear();
        test.Step();
        Assert.Equal(new[] { "-5", "50", "400" }, trace);
        // The value leaves 0 only if the tween is ticked, so the new manager must have run by the
        // second frame.
        Assert.True(box[0] > 0f);
    }
}
