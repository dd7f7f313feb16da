using System.Collections;

namespace Vortana.Engine.Core;

/// <summary>
/// A unit of behaviour on a scene object. The engine calls, in this order: <see cref="Awake"/> once when
/// the object is first active, <see cref="OnEnable"/> whenever it becomes enabled and active,
/// <see cref="Start"/> once before its first frame, then <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame while enabled; <see cref="OnDisable"/> and <see cref="OnDestroy"/> on the way out.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool awoken, started, isEnabledLive, destroyed;
    // Places in the engine's lists: every live component, those with Update work, those with LateUpdate work.
    private int livePlace = -1, updatePlace = -1, latePlace = -1;

    internal ref int PlaceIn(int slot)
    {
        if (slot == 0) return ref livePlace;
        if (slot == 1) return ref updatePlace;
        return ref latePlace;
    }

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public GameEngine GameEngine => SceneObject.GameEngine;
    public bool IsDestroyed => destroyed;

    /// <summary>Enabled and on an active object: the component gets its per-frame calls.</summary>
    public bool IsActiveAndEnabled => isEnabledLive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner == null || destroyed) return;
            if (value) GameEngine.OnComponentActivated(this);
            else GameEngine.OnComponentDeactivated(this);
        }
    }

    internal void Bind(SceneObject o) => owner = o;

    /// <summary>The object it is on, or null before it is added to one.</summary>
    internal SceneObject? Owner => owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on a copy made by <see cref="SceneObject.Instantiate"/> after its references are remapped;
    /// reset per-instance state (lists, buffers) here.</summary>
    protected internal virtual void OnCloned() { }

    internal Component CloneRaw()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null;
        c.awoken = c.started = c.isEnabledLive = c.destroyed = false;
        c.livePlace = c.updatePlace = c.latePlace = -1;
        return c;
    }

    /// <summary>Starts a step-wise routine on this component's object. It stops when the object is
    /// destroyed or switched off.</summary>
    public Routine StartRoutine(IEnumerator body) => GameEngine.Scheduler.Start(body, SceneObject);

    /// <summary>Starts a routine like <see cref="StartRoutine(IEnumerator)"/>, in <paramref name="reuse"/> when
    /// that one has ended (a routine of this component's that nothing waits on any more).</summary>
    public Routine StartRoutine(IEnumerator body, Routine? reuse) => GameEngine.Scheduler.Start(body, SceneObject, reuse);

    /// <summary>Starts a routine like <see cref="StartRoutine(IEnumerator)"/> and keeps no hold on it: its
    /// object serves later routines once it has ended.</summary>
    public void RunRoutine(IEnumerator body) => GameEngine.Scheduler.Run(body, SceneObject);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Part of the component's routine API beside StartRoutine; game code calls it on a component.")]
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameEngine.Scheduler.StopAllOn(SceneObject);

    /// <summary>Shorthand for the game's "get the component on my object".</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
}
