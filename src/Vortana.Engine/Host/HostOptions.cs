namespace Vortana.Engine.Host;

/// <summary>The command-line options shared by the headless and window hosts.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }
    /// <summary>A script of commands to play (headless: as fast as possible; window: in real time).</summary>
    public string? ScriptFile { get; set; }
    /// <summary>Where the snapshot is written when the run ends, for any reason.</summary>
    public string? DumpFile { get; set; }
    public string? DataDir { get; set; }
    public int? Seed { get; set; }
    /// <summary>Start of the local date and time (headless).</summary>
    public DateTime? Now { get; set; }
    /// <summary>Frames per second of the fixed step (headless).</summary>
    public int Fps { get; set; } = 60;
    /// <summary><c>--fps</c> was given: a scripted window run then steps its game by the same fixed step, so
    /// its script plays alike however fast the machine draws.</summary>
    public bool FpsGiven { get; set; }
    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; set; }
    /// <summary>Benchmark mode: play rounds with a bot and print the figures.</summary>
    public bool Bench { get; set; }
    /// <summary>With <see cref="Bench"/>: frames of warm-up instead of the <see cref="Host.Warmup"/>'s default
    /// (then with no least time, all of them drawn), for short benches such as the tests'.</summary>
    public int? BenchWarmup { get; set; }
    /// <summary>With <see cref="Bench"/>: pieces the bot stacks at once at the start of every round.</summary>
    public int BenchTower { get; set; }
    /// <summary>With <see cref="Bench"/>: measure in a window instead of headless.</summary>
    public bool Window { get; set; }
    /// <summary>A replay file to play headless and check against its recorded score, instead of a run.</summary>
    public string? ReplayFile { get; set; }
    /// <summary>The scene to open instead of the game's first one (test scenes).</summary>
    public string? Scene { get; set; }
    /// <summary>Starting client size of the window, and the size of the headless screen, in pixels.</summary>
    public int ScreenWidth { get; set; } = DefaultScreenWidth;
    public int ScreenHeight { get; set; } = DefaultScreenHeight;
    /// <summary>The size was asked for (<c>--size</c>): the window opens at it instead of where the player left it.</summary>
    public bool ScreenSizeGiven { get; set; }

    public const int DefaultScreenWidth = 540;
    public const int DefaultScreenHeight = 960;
    /// <summary>The largest width or height <c>--size</c> takes.</summary>
    public const int MaxScreenSide = 8192;

    /// <summary>What the simulated AR device's availability check finds.</summary>
    public ArAvailability Ar { get; set; } = ArAvailability.Ready;
    /// <summary>What the host boots; the launcher sets the game's composition root here.</summary>
    public IGameBoot? Game { get; set; }

    /// <summary>Installs <see cref="Game"/>'s devices and boots it into <paramref name="engine"/> on <see cref="Scene"/>
    /// or its first scene.</summary>
    public void Boot(GameEngine engine)
    {
        var game = Game ?? throw new InvalidOperationException("the host options name nothing to boot");
        game.InstallDevices(engine, this);
        game.Boot(engine, Scene ?? game.FirstScene);
    }
}
