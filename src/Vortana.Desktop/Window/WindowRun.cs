using System.Diagnostics;
using Raylib_cs;
using Vortana.Desktop.Audio;
using Vortana.Desktop.Render;
using Vortana.Desktop.Services;
using Vortana.Settings;

#pragma warning disable RS0030 // a host: the terminal and the real time of the first frame

namespace Vortana.Desktop.Window;

/// <summary>
/// One run of the window. A frame: read the devices into the engine's input, let the script (if any) set its
/// input, step the engine, which calls back to draw; end-of-frame work may read the finished picture; save any
/// requested screenshot; show the frame.
/// </summary>
internal sealed class WindowRun : HostRun, IDisposable
{
    /// <summary>Frames a bench in a window measures unless told otherwise (drawing makes them slow).</summary>
    public const int DefaultBenchFrames = 1200;

    /// <summary>Round ends the renderer draws in the bench's warm-up (what a round end shows differs from one
    /// to the next).</summary>
    public const int BenchRendererRoundEnds = 2;

    private readonly SceneRenderer renderer = new();
    // Drawn after the 3D view, in this order.
    private readonly IDrawPass[] passes = { new Vortana.Desktop.Ui.CanvasDrawPass() };
    private readonly InputReader input = new();
    private readonly Stopwatch pausedFor = new();
    private GameEngine engine = null!;
    private bool disposed;
    private RaylibAudioBackend? audio;
    private ScreenCapture screenshots = null!;
    private readonly WindowScreenCapture frameCapture = new();
    private WindowFrame frame = null!;
    private bool windowOpen;
    private bool drawing;
    private int appliedFps = int.MinValue;
    private bool everFocused;
    private bool hadSettings;
    private bool inBackground;
    private WindowDisplay? display;
    private BackgroundScreenCapture? standInCapture;
    private int undrawnFrames;
    private TimeSpan cpuAtMeasure;

    public WindowRun(HostOptions options) : base(options) { }

    protected override string RunName => "window run";

    // A bench keeps records in memory, so it never touches the player's own.
    protected override bool KeepsRecords => !Options.Bench;

    public int Execute()
    {
        // Ctrl+C, a termination, hang-up or quit signal ends the run between two frames, as closing the window
        // does, so the records, the window's placement and the snapshot are written; before the first frame
        // they end the process if the start is stuck.
        using var signals = new StopSignals(RequestStop, () => AtFrames);
        return Run();
    }

    /// <summary>Closes the window if it is still open and ends the engine (its last records are written).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Close();
    }

    protected override EngineOptions MakeEngineOptions(DataPaths paths)
    {
        bool bench = Options.Bench;
        return new EngineOptions
        {
            Headless = false,
            Now = Options.Now,
            Seed = Options.Seed ?? (bench ? 0 : null),
            PrefsFile = bench ? null : paths.PrefsFile,
            LogFile = bench ? null : paths.LogFile,
            LogHeader = Application.versionLine,
            CacheDir = paths.CacheDir,
            PicturesDir = paths.PicturesDir,
        };
    }

    protected override int Refused(GameEngine engine, string message)
    {
        // Nothing of the folder is touched; the snapshot, from memory alone, says why.
        engine.Log.Error(message);
        MessageScreen.Show(Application.productName, message, Options.Frames);
        return HostExitCodes.Failure;
    }

    protected override int CannotStart(GameEngine engine, AssetException e)
    {
        // A broken shipped file is a fault of the installation: the player is told, without a stack trace.
        engine.Log.Error($"the game cannot start: {e.Message}");
        MessageScreen.Show(Application.productName, $"The game cannot start: {e.Message}", Options.Frames);
        return HostExitCodes.Failure;
    }

    protected override int? Open()
    {
        engine = RunEngine!;
        bool bench = Options.Bench;
        // A bench's window leaves no trace, as its records do.
        frame = new WindowFrame(bench ? null : Path.Combine(Paths!.DataDir, WindowPlacement.FileName), engine.Log, engine.Options.FolderLock);
        if (Script != null) Script.ScreenshotRequested += SaveScreenshotNow;

        // While the window opens, the start is rehearsed on another core (the boot then finds its code compiled
        // and the files read), and the icons are painted on a third. A thread of its own, so the rehearsal's
        // engine, current on it, is gone with it.
        if (Options.Game is { } game)
        {
            string assets = engine.Assets.Root;
            new Thread(() => game.Prepare(assets)) { IsBackground = true, Name = "start rehearsal" }.Start();
        }
        _ = Task.Run(static () =>
        {
            foreach (var icon in Icons.All()) icon.Picture?.Prepaint();
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No samples in the window itself: the 3D view is multisampled on its own, and the full-screen passes and
        // the UI drawn into the window have no edges samples would smooth.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        if (Options.ScreenSizeGiven) frame.UseSize(Options.ScreenWidth, Options.ScreenHeight);
        Raylib.InitWindow(frame.StartWidth, frame.StartHeight, Application.productName);
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Error("the window could not be opened");
            return HostExitCodes.Failure;
        }
        windowOpen = true;
        Raylib.SetWindowMinSize(1, 1);
        frame.Restore();
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Something on screen at once; the drawing, the sound and the scene load behind this first frame.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.EndDrawing();
        LogSince("first frame");
        WindowIcon.Apply();

        audio = new RaylibAudioBackend(engine.Log);
        audio.Open();
        engine.SetService<IAudioBackend>(audio);
        engine.AddSystem(audio);
        engine.SetService<IPlatformServices>(new DesktopPlatformServices(engine.Log));
        engine.SetService<Vortana.StandIns.IDesktopNotifier>(NotifySendNotifier.FromPath(engine.Log));
        screenshots = new ScreenCapture(engine.Log);
        engine.SetService<IScreenCapture>(frameCapture);

        // The 3D renderer's shaders are built behind the splash, which draws none (or on the first frame with
        // a camera, for a scene opened without a load).
        for (int i = 0; i < passes.Length; i++) passes[i].Load();
        engine.Scenes.AddPreloader((scene, steps) => steps.Add(new LoadStep("3D renderer", renderer.Load)));
        engine.Scenes.CompactAfterLoad = true;
        return null;
    }

    protected override void BeforeBoot(GameEngine engine)
    {
        // The scene is laid out for the window's size from its first frame.
        engine.Input.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        engine.Input.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        foreach (var pass in passes)
            if (pass is Vortana.Desktop.Ui.CanvasDrawPass canvasPass)
                engine.Scenes.AddPreloader((scene, steps) => canvasPass.AddLoadSteps(engine, scene, steps));
        if (Options.Bench) engine.SetService(new BenchSettings { Tower = Options.BenchTower });
        else
        {
            // The settings reach the window through the display; a bench keeps the window as it is.
            display = new WindowDisplay(frame, scale =>
            {
                foreach (var pass in passes)
                    if (pass is Vortana.Desktop.Ui.CanvasDrawPass canvasPass) canvasPass.SetPixelScale(scale);
            });
            engine.SetService<IDisplayBackend>(display);
            hadSettings = File.Exists(Path.Combine(Paths!.DataDir, SettingsFile.FileName));
        }
    }

    protected override int Loop(GameEngine engine)
    {
        // A window left in full screen before there were settings goes back to full screen.
        if (!Options.Bench && !hadSettings && frame.StartedFullscreen && engine.GetService<GameSettings>() is { } settings)
            settings.WindowMode = WindowMode.Borderless;
        if (engine.GetService<AmbientLight>() == null) engine.SetService(new AmbientLight());
        engine.RenderHook = DrawFrame;
        if (!Options.Bench) return Play();
        // Drawn as fast as the machine allows.
        Raylib.SetTargetFPS(0);
        return Bench(engine);
    }

    private void LogSince(string what) => engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"window: {what} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after the start"));

    /// <summary>A script's screenshot shows the game as it stood when its line was reached: the state is drawn
    /// and saved at once, before the lines after it set the next frame's input. The frame's own drawing later
    /// paints over this one.</summary>
    private void SaveScreenshotNow(string path)
    {
        screenshots.Request(path);
        DrawFrame();
        screenshots.SavePending();
    }

    protected override void Close()
    {
        if (engine != null) engine.RenderHook = null;
        if (!windowOpen) return;
        frame?.Save();
        for (int i = 0; i < passes.Length; i++) passes[i].Unload();
        renderer.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        windowOpen = false;
    }

    private int Play()
    {
        var clock = Stopwatch.StartNew();
        var meter = new FrameMeter();
        double last = 0;
        int frames = 0;
        int code = HostExitCodes.Ok;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            if (StopRequested)
            {
                engine.Log.Error("the window run was interrupted");
                code = HostExitCodes.Interrupted;
                break;
            }
            if (Options.Frames is int limit && frames >= limit) break;
            frame.Track();
            ApplyTargetFrameRate();
            bool paused = UpdatePause();
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)Math.Clamp(now - last, 0, WindowHost.MaxFrameSeconds);
            last = now;
            // A script with a fixed step plays the same on a slow machine, only slower than real time.
            if (Script != null && Options.FpsGiven) dt = 1f / Options.Fps;

            if (paused)
            {
                // In the background the last picture stays up and the game's time stands still.
                DrawFrame();
                FinishFrame();
                continue;
            }
            input.Read(engine.Input);
            if (ScriptBeforeFrame(dt) is int end)
            {
                code = end;
                break;
            }
            // A replay watched fast plays several frames for each picture; the last one is drawn.
            for (int extra = engine.Clock.FramesPerPicture - 1; extra > 0; extra--) engine.Step(dt, draw: false);
            engine.Step(dt);
            Script?.AfterFrame();
            FinishFrame();
            if (frames == 0) LogSince("first picture");
            frames++;
            meter.FrameDone();
        }
        // A screenshot asked for by the last line of a script is saved from one more drawn frame.
        if (screenshots.PendingCount > 0) { DrawFrame(); FinishFrame(); }
        if (meter.Result() is { Frames: > 0 } r)
            engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"window: {frames} frames, {r.FramesPerSecond:0.0} frames per second after warm-up, {r.BytesPerFrame:0} bytes allocated per frame"));
        return code;
    }

    protected override int BenchFrames => DefaultBenchFrames;
    protected override int RendererRoundEnds => BenchRendererRoundEnds;
    protected override bool BenchClosing => Raylib.WindowShouldClose();

    protected override void BeforeBenchFrame(GameEngine engine) => input.Read(engine.Input);

    /// <summary>A drawn frame is drawn and shown. An undrawn one (the rules' warm-up) is stepped as a drawn one
    /// is, with nothing drawn or shown: screenshots come from the stand-in capture meanwhile, and the window's
    /// events are taken now and then.</summary>
    protected override void BenchFrame(GameEngine engine, float step, bool drawn)
    {
        if (drawn)
        {
            engine.Step(step);
            FinishFrame();
            return;
        }
        standInCapture ??= new BackgroundScreenCapture(engine);
        engine.SetService<IScreenCapture>(standInCapture);
        engine.Step(step, draw: false);
        engine.SetService<IScreenCapture>(frameCapture);
        if (++undrawnFrames % 32 == 0) Raylib.PollInputEvents();
    }

    protected override void BenchMeasuring()
    {
        renderer.CollectTicks = 0;
        renderer.PostProcessing.PassTicks = 0;
        renderer.PostProcessing.TimePasses = true;
        cpuAtMeasure = System.Environment.CpuUsage.TotalTime;
    }

    protected override void WriteBenchFigures(BenchResult result, IBenchBot? bot)
    {
        renderer.PostProcessing.TimePasses = false;
        var cpu = System.Environment.CpuUsage.TotalTime - cpuAtMeasure;
        BenchOutput.WriteLine(result.Describe(bot != null) + " (window)");
        if (result.Frames > 0)
            BenchOutput.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"scene collection: {renderer.CollectTicks * 1e6 / Stopwatch.Frequency / result.Frames:0.0} µs per frame"));
        if (bot != null) BenchOutput.WriteLine(bot.Describe());
        if (result.Frames > 0) BenchOutput.WriteLine(PostProcessingLine(result, cpu));
    }

    /// <summary>The share of the measured frames' wall time the post-processing passes took, each pass timed from
    /// the GPU having finished the scene to it having finished the pass; with the CPU time of the whole process
    /// (under a software GL the drawing is the CPU's too).</summary>
    private string PostProcessingLine(BenchResult result, TimeSpan cpu)
    {
        double cpuMs = cpu.TotalMilliseconds / result.Frames;
        double passMs = renderer.PostProcessing.PassTicks * 1e3 / Stopwatch.Frequency / result.Frames;
        double frameMs = result.Seconds * 1e3 / result.Frames;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"post-processing: {(frameMs > 0 ? 100 * passMs / frameMs : 0):0} % of a frame ({passMs:0.00} ms of {frameMs:0.00} ms; the process's CPU: {cpuMs:0.00} ms a frame)");
    }

    /// <summary>The engine's render step: the 3D view of every camera, then the passes drawn over it.</summary>
    private void DrawFrame()
    {
        if (!drawing)
        {
            Raylib.BeginDrawing();
            drawing = true;
        }
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        if (w <= 0 || h <= 0) return;
        renderer.Render(engine, w, h);
        for (int i = 0; i < passes.Length; i++) passes[i].Draw(engine, w, h);
        Rlgl.DrawRenderBatchActive();
        frameCapture.FrameDrawn = true;
    }

    // Runs after the engine's end-of-frame work, which may still read the finished picture.
    private void FinishFrame()
    {
        if (!drawing) DrawFrame();
        screenshots.SavePending();
        frameCapture.FrameDrawn = false;
        Raylib.EndDrawing();
        drawing = false;
    }

    private void ApplyTargetFrameRate()
    {
        // The settings' frame rate rules the window once it has a display.
        if (display != null) return;
        int target = engine.Clock.TargetFrameRate;
        if (target == appliedFps) return;
        appliedFps = target;
        Raylib.SetTargetFPS(target > 0 ? target : 0);
    }

    /// <summary>A minimised window stops the game where it stands. A window that lost its focus (having had
    /// it) is in the background: the game shows its pause page (unless a script plays it) and the sound follows
    /// the settings' background mute.</summary>
    private bool UpdatePause()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) everFocused = true;
        bool minimised = Raylib.IsWindowMinimized();
        bool background = minimised || (everFocused && !focused);
        if (background != inBackground)
        {
            inBackground = background;
            engine.GetService<GameSettings>()?.SetInBackground(background);
            if (background && Script == null) Vortana.Pause.PauseController.Of(engine).OnFocusLost();
        }
        bool pause = minimised;
        if (pause == engine.IsPaused) return pause;
        if (pause)
        {
            pausedFor.Restart();
            engine.SetPaused(true);
            audio?.SetPaused(true);
        }
        else
        {
            pausedFor.Stop();
            // The date and time of day go on while the game waits; game time does not.
            engine.Away(pausedFor.Elapsed);
            engine.SetPaused(false);
            audio?.SetPaused(false);
        }
        return pause;
    }
}
