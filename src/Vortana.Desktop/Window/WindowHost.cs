using System.Diagnostics;
using Raylib_cs;
using Vortana.Desktop.Audio;
using Vortana.Desktop.Render;
using Vortana.Desktop.Services;
using Vortana.Platform;
using Vortana.Scenes;

namespace Vortana.Desktop.Window;

/// <summary>
/// The desktop window: opens a portrait, resizable window, runs the game's frames in real time, draws them,
/// and plays their sound. One frame: read the devices into the engine's input, step the engine (which calls
/// back to draw), save any requested screenshot, show the frame.
/// </summary>
public static class WindowHost
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    /// <summary>A longer stall (a dragged window, a breakpoint) counts as this many seconds.</summary>
    public const float MaxFrameSeconds = 0.1f;
    /// <summary>Frames before the allocation count starts, so start-up work is not counted.</summary>
    private const int WarmUpFrames = 120;

    private static ScreenCapture? capture;

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>; false when no window is open.</summary>
    public static bool RequestScreenshot(string path)
    {
        var c = capture;
        if (c == null) return false;
        c.Request(path);
        return true;
    }

    /// <summary>Runs the game in a window until it is closed or the game quits; returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }
        var run = new WindowRun(options);
        return run.Execute();
    }

    private sealed class WindowRun
    {
        private readonly HostOptions options;
        private readonly SceneRenderer renderer = new();
        private readonly InputReader input = new();
        private Engine engine = null!;
        private RaylibAudioBackend audio = null!;
        private ScreenCapture screenshots = null!;
        private bool drawing;
        private int appliedFps = int.MinValue;
        private bool everFocused;
        private readonly Stopwatch pausedFor = new();

        public WindowRun(HostOptions options) { this.options = options; }

        public int Execute()
        {
            string dataDir = options.DataDir ?? DefaultDataDir();
            string? captureAtEnd = Environment.GetEnvironmentVariable("VORTANA_CAPTURE");
            int? frameLimit = options.Frames ?? FramesFromEnvironment();
            engine = new Engine(new EngineOptions
            {
                Headless = false,
                Seed = options.Seed,
                PrefsFile = Path.Combine(dataDir, "prefs.json"),
                LogFile = Path.Combine(dataDir, "vortana.log"),
                CacheDir = Path.Combine(dataDir, "cache"),
            });
            bool windowOpen = false;
            try
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
                Raylib.InitWindow(StartWidth, StartHeight, Application.productName);
                if (!Raylib.IsWindowReady())
                {
                    engine.Log.Error("the window could not be opened");
                    return 1;
                }
                windowOpen = true;
                Raylib.SetWindowMinSize(1, 1);
                Raylib.SetExitKey(KeyboardKey.Null);

                audio = new RaylibAudioBackend(engine.Log);
                audio.Open();
                engine.SetService<IAudioBackend>(audio);
                engine.AddSystem(audio);
                engine.SetService<IPlatformServices>(new DesktopPlatformServices(engine.Log));
                screenshots = new ScreenCapture(engine.Log);
                capture = screenshots;

                renderer.Load();
                var passes = DrawPasses.All;
                for (int i = 0; i < passes.Count; i++) passes[i].Load();

                GameScenes.Boot(engine);
                if (engine.GetService<AmbientLight>() == null) engine.SetService(new AmbientLight());
                engine.RenderHook = DrawFrame;

                Loop(frameLimit, captureAtEnd);
                return 0;
            }
            finally
            {
                capture = null;
                engine.RenderHook = null;
                if (windowOpen)
                {
                    var passes = DrawPasses.All;
                    for (int i = 0; i < passes.Count; i++) passes[i].Unload();
                    renderer.Dispose();
                    audio?.Dispose();
                    Raylib.CloseWindow();
                }
                engine.Dispose();
            }
        }

        private void Loop(int? frameLimit, string? captureAtEnd)
        {
            var clock = Stopwatch.StartNew();
            double last = clock.Elapsed.TotalSeconds;
            int frames = 0;
            long warmBytes = 0;
            double warmTime = 0;
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
                ApplyTargetFrameRate();
                bool pausedNow = UpdatePause();
                double now = clock.Elapsed.TotalSeconds;
                float dt = (float)Math.Clamp(now - last, 0, MaxFrameSeconds);
                last = now;
                bool lastFrame = frameLimit is int limit && frames + 1 >= limit;
                if (lastFrame && captureAtEnd != null) screenshots.Request(captureAtEnd);

                if (pausedNow)
                {
                    // Background: keep showing the last picture, the game's time stands still.
                    DrawFrame();
                }
                else
                {
                    input.Read(engine.Input);
                    engine.Step(dt);
                    frames++;
                    if (frames == WarmUpFrames)
                    {
                        warmBytes = GC.GetAllocatedBytesForCurrentThread();
                        warmTime = clock.Elapsed.TotalSeconds;
                    }
                }
                FinishFrame();
                if (lastFrame) break;
            }
            Report(frames, clock.Elapsed.TotalSeconds, warmBytes, warmTime);
        }

        private void Report(int frames, double seconds, long warmBytes, double warmTime)
        {
            if (frames <= WarmUpFrames || seconds <= warmTime) return;
            int measured = frames - WarmUpFrames;
            double fps = measured / (seconds - warmTime);
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - warmBytes) / measured;
            engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"window: {frames} frames, {fps:F1} fps after warm-up, {perFrame} bytes allocated per frame"));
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
            var passes = DrawPasses.All;
            for (int i = 0; i < passes.Count; i++) passes[i].Draw(engine, w, h);
            Rlgl.DrawRenderBatchActive();
        }

        // After the engine's end-of-frame work, which may read the finished picture, the frame is shown.
        private void FinishFrame()
        {
            if (!drawing) DrawFrame();
            screenshots.SavePending();
            Raylib.EndDrawing();
            drawing = false;
        }

        private void ApplyTargetFrameRate()
        {
            int target = engine.Clock.TargetFrameRate;
            if (target == appliedFps) return;
            appliedFps = target;
            Raylib.SetTargetFPS(target > 0 ? target : 0);
        }

        /// <summary>A window that lost its focus (having had it) or was minimised pauses the game.</summary>
        private bool UpdatePause()
        {
            bool focused = Raylib.IsWindowFocused();
            if (focused) everFocused = true;
            bool pause = Raylib.IsWindowMinimized() || (everFocused && !focused);
            if (pause == engine.IsPaused) return pause;
            if (pause)
            {
                pausedFor.Restart();
                engine.SetPaused(true);
                audio.SetPaused(true);
            }
            else
            {
                pausedFor.Stop();
                // The date and time of day go on while the game waits; game time does not.
                engine.Away(pausedFor.Elapsed);
                engine.SetPaused(false);
                audio.SetPaused(false);
            }
            return pause;
        }

        private static int? FramesFromEnvironment() =>
            int.TryParse(Environment.GetEnvironmentVariable("VORTANA_FRAMES"), out int n) && n > 0 ? n : null;

        private static string DefaultDataDir()
        {
            string? env = Environment.GetEnvironmentVariable("VORTANA_DATA_DIR");
            if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "vortana");
        }
    }
}
