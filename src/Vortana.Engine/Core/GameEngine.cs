#pragma warning disable RS0030 // an engine's clock starts from the real time unless the run gives one

namespace Vortana.Engine.Core;

/// <summary>
/// Our small engine: scenes, components and their life cycle, routines and frame systems, run one
/// frame at a time by a host. One frame: input is already fed by the host; time advances; new components
/// start and every live component with per-frame work does it (those without are never visited); routines resume; frame systems advance;
/// the host renders; end-of-frame routines resume; the preference store writes itself out if changed.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private readonly ComponentList live = new(0, ordered: false), updating = new(1, ordered: true), lateUpdating = new(2, ordered: true);
    private readonly ComponentPhases phases = new();
    private readonly List<Component> toStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<IFrameSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private int buildDepth;
    private double tickCarry;
    // Index of the system being ticked (-1 outside the system passes), kept right when a system is
    // added during a pass so that none is ticked twice or skipped.
    private int systemCursor = -1;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Clock = new FrameClock { Now = options.Now ?? DateTime.Now };
        Log = new GameLog(options.LogFile, options.LogToStderr, options.KeptLines, DataProblems, options.LogHeader);
        Random = new RandomSource(options.Seed);
        Prefs = new PreferenceStore(options.PrefsFile, Log, DataProblems, options.FolderLock);
        Assets = new AssetStore(options.AssetsDir, Log);
        Input = new InputState();
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Current = this;
    }

    // Per thread, so engines stepped on different threads (parallel tests) never meet.
    [ThreadStatic] private static GameEngine? current;

    /// <summary>The engine the game code on this thread runs in: the last one created or stepped on this
    /// thread and not disposed.</summary>
    public static GameEngine? Current { get => current; private set => current = value; }

    /// <summary>The single instances and caches of this engine (singletons, loaded catalogues, settings).</summary>
    public InstanceStore Instances { get; } = new();

    public EngineOptions Options { get; }
    public FrameClock Clock { get; }
    public GameLog Log { get; }
    public RandomSource Random { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The data folder's lock the host took, for the data files the game adds; null where none is asked.</summary>
    public DataFolderLock? FolderLock => Options.FolderLock;
    /// <summary>Data files whose contents will not be kept, for telling the player.</summary>
    public DataProblems DataProblems { get; } = new();
    public AssetStore Assets { get; }
    public InputState Input { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    /// <summary>Sections the game adds to the headless snapshot.</summary>
    public SnapshotRegistry Snapshot { get; } = new();
    /// <summary>Set once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Called between the frame's work and its end-of-frame routines (the window host draws here).</summary>
    public Action? RenderHook { get; set; }

    /// <summary>A service the hosts provide (native plugin, game service, audio backend …), by type.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    /// <summary>Takes <paramref name="service"/> away again, if it is still the one installed for <typeparamref name="T"/>.</summary>
    public void RemoveService<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service)) services.Remove(typeof(T));
    }
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} is installed");

    public void AddSystem(IFrameSystem system)
    {
        if (systems.Contains(system)) return;
        int i = 0;
        while (i < systems.Count && systems[i].Order <= system.Order) i++;
        systems.Insert(i, system);
        if (systemCursor >= 0 && i <= systemCursor) systemCursor++;
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
    }

    public void RequestQuit()
    {
        if (!QuitRequested) Log.Info("application quit requested");
        QuitRequested = true;
    }

    /// <summary>Defers Awake and OnEnable of components added inside the block until it ends, so that a
    /// scene builder can set their fields first.</summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    private sealed class BuildScope(GameEngine e) : IDisposable
    {
        private bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--e.buildDepth == 0) e.FlushAwake();
        }
    }

    private void FlushAwake()
    {
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch)
                if (!c.destroyed && c.SceneObject.ActiveInHierarchy) Wake(c);
            foreach (var c in batch)
                if (!c.destroyed && c.Enabled && c.SceneObject.ActiveInHierarchy) Enable(c);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (buildDepth > 0) { pendingAwake.Add(c); return; }
        Wake(c);
        if (c.Enabled && !c.destroyed) Enable(c);
    }

    internal void OnComponentActivated(Component c)
    {
        if (c.destroyed || c.isEnabledLive) return;
        if (buildDepth > 0) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); return; }
        if (!c.awoken) Wake(c);
        if (c.Enabled && c.SceneObject.ActiveInHierarchy && !c.destroyed) Enable(c);
    }

    internal void OnComponentDeactivated(Component c)
    {
        if (!c.isEnabledLive) return;
        c.isEnabledLive = false;
        RemoveLive(c);
        Call(c, static x => x.OnDisable());
    }

    internal void OnComponentDestroyed(Component c, bool wasActive)
    {
        if (c.destroyed) return;
        if (c.isEnabledLive) OnComponentDeactivated(c);
        c.destroyed = true;
        pendingAwake.Remove(c);
        if (c.awoken) Call(c, static x => x.OnDestroy());
    }

    private void Wake(Component c)
    {
        if (c.awoken) return;
        c.awoken = true;
        Call(c, static x => x.Awake());
    }

    private void Enable(Component c)
    {
        if (c.isEnabledLive || c.destroyed) return;
        c.isEnabledLive = true;
        live.Add(c);
        var (update, late) = phases.Of(c);
        if (update) updating.Add(c);
        if (late) lateUpdating.Add(c);
        if (!c.started) toStart.Add(c);
        Call(c, static x => x.OnEnable());
    }

    private void RemoveLive(Component c)
    {
        live.Remove(c);
        if (c.PlaceIn(updating.Slot) >= 0) updating.Remove(c);
        if (c.PlaceIn(lateUpdating.Slot) >= 0) lateUpdating.Remove(c);
    }

    private void Call(Component c, Action<Component> what)
    {
        try { what(c); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}"); }
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; <paramref name="draw"/> false
    /// leaves out the host's drawing (a frame played between two pictures).</summary>
    public void Step(float unscaledDelta, bool draw = true)
    {
        if (Current != this) Current = this;
        Scenes.Tick();
        var clock = Clock;
        // A replay plays the steps it recorded, whatever time the host measured.
        float dt = clock.NextDeltaTime ?? unscaledDelta * clock.TimeScale;
        clock.NextDeltaTime = null;
        clock.UnscaledDeltaTime = unscaledDelta;
        clock.DeltaTime = dt;
        clock.Time += dt;
        clock.UnscaledTime += unscaledDelta;
        clock.FrameCount++;
        // Carry the part of a tick that a step leaves, so the date keeps pace with the steps.
        double ticks = unscaledDelta * (double)TimeSpan.TicksPerSecond + tickCarry;
        long whole = (long)Math.Round(ticks);
        tickCarry = ticks - whole;
        // The calendar ends with the year 9999: the date stops there instead of failing.
        clock.Now = whole > DateTime.MaxValue.Ticks - clock.Now.Ticks ? DateTime.MaxValue : clock.Now.AddTicks(whole);

        // Systems ordered below zero run first: they turn the host's input into events.
        for (systemCursor = 0; systemCursor < systems.Count && systems[systemCursor].Order < 0; systemCursor++)
            systems[systemCursor].Tick(dt, unscaledDelta);
        systemCursor = -1;
        StartPending();
        int n = updating.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updating[i];
            if (c == null || !c.isEnabledLive || !c.started) continue;
            try { c.Update(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed in Update: {e}"); }
        }
        Scheduler.Tick(dt, unscaledDelta);
        n = lateUpdating.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateUpdating[i];
            if (c == null || !c.isEnabledLive || !c.started) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed in LateUpdate: {e}"); }
        }
        // Input systems added meanwhile (below zero) wait for the next frame.
        for (systemCursor = 0; systemCursor < systems.Count; systemCursor++)
        {
            var s = systems[systemCursor];
            if (s.Order >= 0) s.Tick(dt, unscaledDelta);
        }
        systemCursor = -1;
        if (draw) RenderHook?.Invoke();
        Scheduler.EndOfFrame();
        live.Compact();
        updating.Compact();
        lateUpdating.Compact();
        Input.EndFrame();
        Prefs.FlushIfDirty(clock.UnscaledTime);
    }

    private void StartPending()
    {
        // Components enabled while starting others are started in the same pass.
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.started || c.destroyed || !c.isEnabledLive) continue;
            c.started = true;
            Call(c, static x => x.Start());
        }
        toStart.Clear();
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var c in live.Snapshot())
            if (c.isEnabledLive) Call(c, x => x.OnApplicationPause(paused));
        if (paused) Prefs.FlushIfDirty();
    }

    /// <summary>Moves the local date and time on without frames (the player was away).</summary>
    public void Away(TimeSpan span) =>
        Clock.Now = span > DateTime.MaxValue - Clock.Now ? DateTime.MaxValue : Clock.Now + span;

    public void Dispose()
    {
        foreach (var c in live.Snapshot())
            if (c.isEnabledLive) Call(c, static x => x.OnApplicationQuit());
        Prefs.FlushIfDirty();
        Log.Dispose();
        if (Current == this) Current = null;
    }
}
