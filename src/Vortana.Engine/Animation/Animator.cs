/*
 * Runs layered state machines that write animated values into scene objects. Update hands the
 * frame's time to Step, which for one layer after another moves the clip times on, ends a blend
 * that is due, looks for a new transition, writes the pose and calls the current state's
 * behaviours. Assigning Controller comes first: Rebuild copies the parameters and makes one
 * LayerRun per layer, so later additions to the controller need a new assignment. Layers share the
 * parameters and write in order, so a later layer wins where two drive the same property.
 */
namespace Vortana.Engine.Animation;

/// <summary>
/// Plays a controller's state machines on its object: keeps the parameter values, takes transitions whose
/// conditions hold (any-state ones first, then the current state's, those with an exit time once the clip
/// has played that far), blends the poses over the transition's duration and tells state behaviours of
/// entry (when a transition into the state begins) and exit (when the transition out of it ends). Clip
/// tracks find their objects by path from this object. The current state stays the one being left until
/// a transition ends.
/// </summary>
public sealed class Animator : Component
{
    private sealed class Param
    {
        public AnimatorParameterType Type;
        /// <summary>
        /// Holds every type as a float: bools and triggers as 0 or 1, integers exactly up to
        /// 16,777,216 in size.
        /// </summary>
        public float Value;
    }

    /// <summary>
    /// Progress of one layer. Next is null unless a blend is running; Time and NextTime are seconds
    /// into the two clips, Elapsed and Duration measure the blend itself.
    /// </summary>
    private sealed class LayerRun
    {
        public AnimatorState? Current, Next;
        public float Time, NextTime, Elapsed, Duration;
        /// <summary>
        /// Values the objects had when the blend began, indexed like the tracks of the incoming
        /// clip; Begin enlarges it when needed.
        /// </summary>
        public float[] Start = new float[8];
    }

    private AnimatorController? controller;
    private Dictionary<string, Param> parameters = new(StringComparer.Ordinal);
    private LayerRun[] runs = Array.Empty<LayerRun>();
    private Dictionary<AnimationClip, SceneObject?[]> bindings = new();
    private HashSet<string> warned = new(StringComparer.Ordinal);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Advance on real time instead of game time.</summary>
    public bool UnscaledTime { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Drops the running states without telling their behaviours of an exit. The default states are
    /// not entered here but on first use, by Run or Step.
    /// </summary>
    private void Rebuild()
    {
        parameters = new Dictionary<string, Param>(StringComparer.Ordinal);
        bindings = new Dictionary<AnimationClip, SceneObject?[]>();
        if (controller == null) { runs = Array.Empty<LayerRun>(); return; }
        foreach (var (name, type, value) in controller.Parameters) parameters[name] = new Param { Type = type, Value = value };
        runs = new LayerRun[controller.Layers.Count];
        for (int i = 0; i < runs.Length; i++) runs[i] = new LayerRun();
    }

    /// <summary>
    /// A trigger also answers to SetBool and GetBool, but a bool does not answer to SetTrigger. On
    /// null the setters do nothing and the getters give 0 or false.
    /// </summary>
    private Param? Find(string name, AnimatorParameterType type)
    {
        if (parameters.TryGetValue(name, out var p))
        {
            if (p.Type == type || (type == AnimatorParameterType.Bool && p.Type == AnimatorParameterType.Trigger)) return p;
            Warn($"parameter '{name}' of {Name}'s animator is a {p.Type}, not a {type}");
            return null;
        }
        Warn($"{Name}'s animator has no parameter '{name}'");
        return null;
    }

    /// <summary>
    /// Logs a given text once, as a bad name in a condition would otherwise repeat on each step.
    /// </summary>
    private void Warn(string text)
    {
        if (warned.Add(text)) GameEngine.Log.Warning(text);
    }

    public void SetInteger(string name, int value) { var p = Find(name, AnimatorParameterType.Int); if (p != null) p.Value = value; }
    public int GetInteger(string name) => (int)(Find(name, AnimatorParameterType.Int)?.Value ?? 0);
    public void SetBool(string name, bool value) { var p = Find(name, AnimatorParameterType.Bool); if (p != null) p.Value = value ? 1 : 0; }
    public bool GetBool(string name) => (Find(name, AnimatorParameterType.Bool)?.Value ?? 0) != 0;
    public void SetFloat(string name, float value) { var p = Find(name, AnimatorParameterType.Float); if (p != null) p.Value = value; }
    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float)?.Value ?? 0;
    public void SetTrigger(string name) { var p = Find(name, AnimatorParameterType.Trigger); if (p != null) p.Value = 1; }
    public void ResetTrigger(string name) { var p = Find(name, AnimatorParameterType.Trigger); if (p != null) p.Value = 0; }

    /// <summary>
    /// Enters the default state if none is current, so a mere query before the first Step can
    /// already call OnStateEnter. Current is still null afterwards if the layer has no default
    /// state.
    /// </summary>
    private LayerRun? Run(int layer)
    {
        if (controller == null || layer < 0 || layer >= runs.Length) return null;
        var run = runs[layer];
        if (run.Current == null) EnterDefault(run, layer);
        return run;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var run = Run(layer);
        return run?.Current == null ? AnimatorStateInfo.None : Info(run.Current, run.Time);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var run = Run(layer);
        return run?.Next == null ? AnimatorStateInfo.None : Info(run.Next, run.NextTime);
    }

    /// <summary>The name of the current state of a layer ("" without a controller).</summary>
    public string CurrentStateName(int layer = 0) => GetCurrentAnimatorStateInfo(layer).Name;

    public bool IsInTransition(int layer) => Run(layer)?.Next != null;

    private static AnimatorStateInfo Info(AnimatorState s, float time) => new(s.Name, s.Length, Normalized(s, time));

    /// <summary>
    /// Not wrapped: 2.5 seconds into a looping one-second clip gives 2.5. A state without length
    /// counts as played to its end, so exit times up to 1 pass at once.
    /// </summary>
    private static float Normalized(AnimatorState s, float time)
    {
        float len = s.Length;
        return len <= 0 ? 1 : time / len;
    }

    /// <summary>Jumps a layer to a state at once (no transition), at a fraction of its clip.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0)
    {
        // On an unused layer this enters the default state first, whose behaviours then hear of an
        // entry and an exit around the jump.
        var run = Run(layer);
        var state = controller?.Layers[layer].FindState(stateName);
        if (run == null || state == null) { Warn($"{Name}'s animator has no state '{stateName}'"); return; }
        var old = run.Current;
        run.Next = null;
        run.Current = state;
        run.Time = normalizedTime * state.Length;
        Tell(state, layer, enter: true);
        if (old != null) Tell(old, layer, enter: false);
        // Shows the new state right away instead of on the next Step.
        Pose(run);
    }

    protected internal override void Update() => Step(UnscaledTime ? GameEngine.Clock.UnscaledDeltaTime : GameEngine.Clock.DeltaTime);

    /// <summary>Advances every layer by <paramref name="seconds"/> and poses the objects.</summary>
    public void Step(float seconds)
    {
        if (controller == null) return;
        // Scales clip times and blends alike. At 0 both stand still, yet conditions are still
        // tested and transitions may begin.
        float dt = seconds * Speed;
        for (int l = 0; l < runs.Length; l++)
        {
            var run = runs[l];
            var layer = controller.Layers[l];
            if (run.Current == null)
            {
                // A state entered here is not advanced in the same step, so its clip starts at
                // time 0. A layer without a default state is skipped.
                if (!EnterDefault(run, l)) continue;
            }
            else
            {
                run.Time += dt * run.Current.Speed;
                if (run.Next != null)
                {
                    run.NextTime += dt * run.Next.Speed;
                    // State speeds do not apply here: a state at speed 2 plays its clip twice as
                    // fast but blends in no sooner.
                    run.Elapsed += dt;
                }
            }
            // Comes before Pick, so a new transition can start in the step that ends the last one.
            // With steps of 0.1 s, a 0.25 s blend ends on the third step after it began.
            if (run.Next != null && run.Elapsed >= run.Duration) Finish(run, l);
            if (run.Next == null)
            {
                // Reached only without a blend, so a running transition is not interrupted. One
                // transition begins per step at most, so a chain of instant ones takes several
                // steps.
                var t = Pick(run, layer);
                if (t != null) Begin(run, l, t);
            }
            Pose(run);
            // Read again because Finish may have changed it; an incoming state gets no
            // OnStateUpdate until its blend ends.
            var cur = run.Current!;
            for (int b = 0; b < cur.Behaviours.Count; b++)
            {
                try { cur.Behaviours[b].OnStateUpdate(this, Info(cur, run.Time), l); }
                catch (Exception e) { GameEngine.Log.Error($"a behaviour of state '{cur.Name}' failed: {e}"); }
            }
        }
    }

    private bool EnterDefault(LayerRun run, int layer)
    {
        var state = controller!.Layers[layer].DefaultState;
        if (state == null) return false;
        // Set before Tell: a behaviour that queries this layer on entry would otherwise make Run
        // enter the default state again, without end.
        run.Current = state;
        run.Time = 0;
        Tell(state, layer, enter: true);
        return true;
    }

    /// <summary>
    /// The first match wins, so the order in which transitions were added is their priority. Exit
    /// times are tested only for the state's own transitions.
    /// </summary>
    private AnimatorTransition? Pick(LayerRun run, AnimatorLayer layer)
    {
        var any = layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this, an any-state transition whose conditions stay true would restart its
            // state over and over.
            if (t.Destination == run.Current && !t.CanTransitionToSelf) continue;
            if (Holds(t)) return t;
        }
        var own = run.Current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            // A little slack, so 60 steps of 1/60 s reach the end of a one-second clip.
            if (t.ExitTime is { } exit && Normalized(run.Current, run.Time) < exit - 1e-4f) continue;
            if (Holds(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// All conditions must hold, and an empty list holds, which lets a transition depend on exit
    /// time alone. A missing parameter fails the test whatever the mode, even IfNot.
    /// </summary>
    private bool Holds(AnimatorTransition t)
    {
        var cs = t.Conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!parameters.TryGetValue(c.Parameter, out var p)) { Warn($"a transition to '{t.Destination.Name}' tests the missing parameter '{c.Parameter}'"); return false; }
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.Equals => p.Value == c.Threshold,
                AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
                AnimatorConditionMode.Greater => p.Value > c.Threshold,
                AnimatorConditionMode.Less => p.Value < c.Threshold,
                AnimatorConditionMode.If => p.Value != 0,
                AnimatorConditionMode.IfNot => p.Value == 0,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Clears triggers only now that the transition is taken, so one set during an earlier blend
    /// waits for its turn. Clearing before Tell lets a behaviour set the trigger again on entry and
    /// keep it.
    /// </summary>
    private void Begin(LayerRun run, int layer, AnimatorTransition t)
    {
        var cs = t.Conditions;
        for (int i = 0; i < cs.Count; i++)
            if (parameters.TryGetValue(cs[i].Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0;
        var dest = t.Destination;
        run.Next = dest;
        run.NextTime = 0;
        run.Elapsed = 0;
        run.Duration = t.Duration;
        if (dest.Clip != null)
        {
            var tracks = dest.Clip.Tracks;
            var targets = Bind(dest.Clip);
            if (run.Start.Length < tracks.Count) run.Start = new float[tracks.Count * 2];
            // Reads the objects as they stand, so the blend starts from what is shown, whoever
            // wrote it.
            for (int i = 0; i < tracks.Count; i++)
                run.Start[i] = targets[i] != null ? tracks[i].Property.Get(targets[i]!) : 0;
        }
        Tell(dest, layer, enter: true);
        if (run.Duration <= 0) Finish(run, layer);
    }

    /// <summary>
    /// Needs a Next. Its time carries over, so the clip plays on without a jump, and Current
    /// changes before the exit is told, so behaviours already see the new state.
    /// </summary>
    private void Finish(LayerRun run, int layer)
    {
        var old = run.Current!;
        run.Current = run.Next;
        run.Time = run.NextTime;
        run.Next = null;
        Tell(old, layer, enter: false);
    }

    private void Tell(AnimatorState s, int layer, bool enter)
    {
        // Reports nominal times, not the real ones: the start on entry, even after Play with a
        // fraction, and the full length on exit.
        var info = Info(s, enter ? 0 : s.Length);
        for (int b = 0; b < s.Behaviours.Count; b++)
        {
            try
            {
                if (enter) s.Behaviours[b].OnStateEnter(this, info, layer);
                else s.Behaviours[b].OnStateExit(this, info, layer);
            }
            catch (Exception e) { GameEngine.Log.Error($"a behaviour of state '{s.Name}' failed: {e}"); }
        }
    }

    /// <summary>
    /// Returns one object per track, in track order, cached per clip. Missing or destroyed objects
    /// are looked up again on each call, so ones created later are found; a live one stays bound
    /// even if renamed or moved.
    /// </summary>
    private SceneObject?[] Bind(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var targets))
        {
            targets = new SceneObject?[clip.Tracks.Count];
            bindings[clip] = targets;
            for (int i = 0; i < targets.Length; i++) targets[i] = AnimationClip.Resolve(SceneObject, clip.Tracks[i].Path);
        }
        for (int i = 0; i < targets.Length; i++)
            if (targets[i] == null || targets[i]!.IsDestroyed) targets[i] = AnimationClip.Resolve(SceneObject, clip.Tracks[i].Path);
        return targets;
    }

    private void Pose(LayerRun run)
    {
        var cur = run.Current;
        var next = run.Next;
        // Tracks that both clips drive are left to the loop below, which blends them from Start,
        // not from the outgoing clip's moving value.
        if (cur?.Clip != null) SampleExcept(cur.Clip, run.Time, next?.Clip);
        if (next?.Clip == null) return;
        float w = run.Duration <= 0 ? 1 : Math.Clamp(run.Elapsed / run.Duration, 0, 1);
        var clip = next.Clip;
        var tracks = clip.Tracks;
        var targets = Bind(clip);
        float t = clip.Wrap(run.NextTime);
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var track = tracks[i];
            float v = track.Evaluate(t);
            float start = run.Start[i];
            // Halfway from 0.2 to 1 gives 0.6. A switch going on does so at once; one going off
            // keeps its start value until the blend ends.
            float value = track.Property.IsDiscrete ? (v >= 0.5f || w >= 1 ? v : start) : start + (v - start) * w;
            track.Property.Set(target, value);
        }
    }

    /// <summary>Poses a clip's tracks, leaving out those that <paramref name="over"/> also drives.</summary>
    private void SampleExcept(AnimationClip clip, float time, AnimationClip? over)
    {
        var tracks = clip.Tracks;
        var targets = Bind(clip);
        float t = clip.Wrap(time);
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var track = tracks[i];
            // Writing these too would set a value twice in one step, and could flip a switch off
            // and on again.
            if (over != null && Drives(over, track)) continue;
            track.Property.Set(target, track.Evaluate(t));
        }
    }

    /// <summary>
    /// Compares properties by reference and objects by path text, so two properties made separately
    /// under one name count as different.
    /// </summary>
    private static bool Drives(AnimationClip clip, ClipTrack track)
    {
        var ts = clip.Tracks;
        for (int i = 0; i < ts.Count; i++)
            if (ts[i].Property == track.Property && ts[i].Path == track.Path) return true;
        return false;
    }

    protected internal override void OnCloned()
    {
        warned = new HashSet<string>(StringComparer.Ordinal);
        // Kept because Rebuild replaces the dictionary. The copy gets its own collections and
        // starts from the default states, but takes over the current parameter values: a bool set
        // to true stays true.
        var values = parameters;
        Rebuild();
        foreach (var kv in values)
            if (parameters.TryGetValue(kv.Key, out var p)) p.Value = kv.Value.Value;
    }
}
