using Vortana.Menu;
using Vortana.Offers;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.History;

/// <summary>
/// The player's history, one per engine: records every round played as a replay, keeps the statistics and
/// the achievements, and plays a replay back into the game scene's round. While a replay is watched the
/// round's records are shielded (see <see cref="RecordsShield"/>) and nothing is recorded or counted.
/// </summary>
public sealed partial class HistoryService : IRoundHistory, ICoinWatcher, IContinueWatcher
{
    private readonly GameEngine engine;
    private readonly StatsFile statsFile;
    private readonly ReplayHold hold = new();
    private readonly RecordsShield shield = new();
    private readonly List<Achievement> toasts = new(Achievements.All.Count);
    private ReplayHeader? recordingHeader;
    private bool statsDirty, recordsChanged;

    public HistoryService(GameEngine engine)
    {
        this.engine = engine;
        string? dataDir = engine.Options.PrefsFile is { } prefs ? Path.GetDirectoryName(Path.GetFullPath(prefs)) : null;
        Library = new ReplayLibrary(dataDir == null ? null : Path.Combine(dataDir, DataPaths.ReplaysFolder), engine.Log, engine.DataProblems, engine.FolderLock);
        Library.Load();
        statsFile = new StatsFile(dataDir == null ? null : Path.Combine(dataDir, "stats.json"), engine.Log, engine.DataProblems, engine.FolderLock);
        statsFile.TryRead(Stats);
        engine.SetService<IHoldSource>(hold);
        engine.SetService<IRecordsOverlay>(shield);
        engine.SetService<IRoundHistory>(this);
        engine.SetService<ICoinWatcher>(this);
        engine.SetService<IContinueWatcher>(this);
        engine.Prefs.Changed += OnRecordChanged;
        recordsChanged = true;
    }

    /// <summary>The history of <paramref name="engine"/>, made on first use.</summary>
    public static HistoryService Of(GameEngine engine) => engine.Instances.GetOrAdd(() => new HistoryService(engine));

    /// <summary>The history of the running engine, if one was made.</summary>
    public static HistoryService? Current => GameEngine.Current?.Instances.Get<HistoryService>();

    public ReplayLibrary Library { get; }
    public PlayerStats Stats { get; } = new();
    public RoundRecorder Recorder { get; } = new();
    /// <summary>The counts of the round in play.</summary>
    public RoundCounter Round { get; } = new();
    /// <summary>The replay being watched, or null.</summary>
    public ReplayWatch? Watch { get; private set; }
    /// <summary>The replay of the last round that set a new best score, until another round is played.</summary>
    public ReplayEntry? NewBest { get; private set; }
    /// <summary>The replay of the last round recorded in this run, if it was kept.</summary>
    public ReplayEntry? LastRecorded { get; private set; }
    /// <summary>Where stats.json is kept (null: in memory only).</summary>
    public string? StatsPath => statsFile.Path;

    /// <summary>Raised when the statistics, the replays or the achievements change (the pages refresh).</summary>
    public event Action? Changed;

    public bool IsWatching => Watch != null;

    /// <summary>Raised when a round's play is over, recorded or watched, before its records are written.</summary>
    public event Action<GameController>? PlayEnded;

    /// <summary>Whether the achievement is earned.</summary>
    public bool IsEarned(Achievement a) => Stats.Earned.ContainsKey(a.Id);

    /// <summary>The next achievement earned since the last call, for the toast.</summary>
    public bool TryTakeToast(out Achievement achievement)
    {
        if (toasts.Count == 0) { achievement = null!; return false; }
        achievement = toasts[0];
        toasts.RemoveAt(0);
        return true;
    }

    private void OnRecordChanged(string key) => recordsChanged = true;

    void IRoundHistory.RoundStarted(GameController game) => OnRoundStarted(game);
    void IRoundHistory.RoundEnded(GameController game) => OnRoundEnded(game);
    void IRoundHistory.Judged(float width, float below) => OnJudged(width, below);
    void IRoundHistory.HammerUsed() => OnHammerUsed();
    void ICoinWatcher.CoinsChanged(long delta) => OnCoinsChanged(delta);
    void IContinueWatcher.ContinueTaken() => OnContinueInput(ReplayInputKind.Continue);
    void IContinueWatcher.ContinueSkipped() => OnContinueInput(ReplayInputKind.Skip);

    internal void OnRoundStarted(GameController game)
    {
        if (Watch != null)
        {
            WatchRoundStarted();
            return;
        }
        NewBest = null;
        Round.Reset();
        // Without a data folder (a bench) no replay is kept, so none is recorded.
        if (Library.Folder == null) return;
        recordingHeader = RoundRecorder.StartHeader(game, Time.Now, RoundSeams.Ar.isARMode);
        Recorder.Begin(Time.frameCount, Time.deltaTime, Inputer.PlayerHolds);
    }

    internal void OnJudged(float width, float below)
    {
        if (Watch != null) return;
        Round.Judged(width, below, GameController.Instance?.score ?? 0);
    }

    internal void OnHammerUsed()
    {
        if (Watch != null) return;
        Round.Hammers++;
        Recorder.Add(ReplayInputKind.Hammer);
    }

    internal void OnContinueInput(ReplayInputKind kind)
    {
        if (Watch == null) Recorder.Add(kind);
    }

    internal void OnCoinsChanged(long delta)
    {
        if (Watch != null || delta == 0) return;
        if (delta > 0) Stats.CoinsEarned += delta;
        else Stats.CoinsSpent -= delta;
        statsDirty = true;
    }

    internal void OnRoundEnded(GameController game)
    {
        PlayEnded?.Invoke(game);
        if (Watch != null)
        {
            WatchRoundEnded(game);
            return;
        }
        bool newBest = game.score > GameDataManager.TopScore;
        double seconds = 0;
        if (Recorder.IsRecording && recordingHeader != null)
        {
            var replay = Recorder.End(recordingHeader with { Score = game.score });
            seconds = replay.Header.Seconds;
            var entry = Library.Add(replay);
            LastRecorded = entry;
            if (newBest) NewBest = entry;
        }
        Stats.AddRound(Round, game.score, seconds, game.PieceCount, RoundSeams.Ar.isARMode, game.isContinue);
        Evaluate();
        WriteStats();
        Changed?.Invoke();
    }

    /// <summary>Each frame before the round's routines run: records the frame, plays the watched one.</summary>
    internal void EarlyFrame()
    {
        if (Watch != null)
        {
            WatchEarlyFrame();
            return;
        }
        if (Recorder.IsRecording)
        {
            Recorder.Frame(Time.frameCount, Time.deltaTime, Inputer.PlayerHolds);
            return;
        }
        if (recordsChanged)
        {
            recordsChanged = false;
            Evaluate();
        }
        if (statsDirty) WriteStats();
    }

    /// <summary>Each frame after the round's routines ran: sets the watched replay's next step.</summary>
    internal void LateFrame()
    {
        if (Watch != null) WatchLateFrame();
    }

    /// <summary>Earns every achievement whose condition is met and that was not yet earned (with a data folder).</summary>
    public void Evaluate()
    {
        // Without a data folder (a bench) nothing earned could be kept.
        if (Watch != null || statsFile.Path == null) return;
        AchievementFacts? facts = null;
        var all = Achievements.All;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (Stats.Earned.ContainsKey(a.Id)) continue;
            facts ??= AchievementFacts.Read(Stats);
            if (!a.IsMet(facts.Value)) continue;
            Stats.Earned[a.Id] = Time.Now;
            toasts.Add(a);
            statsDirty = true;
            engine.Log.Info($"achievement earned: {a.Id}");
        }
        if (statsDirty && toasts.Count > 0) Changed?.Invoke();
    }

    private void WriteStats()
    {
        statsDirty = false;
        // Without a data folder (a bench) the statistics live in memory: nothing to write, nothing to make.
        if (statsFile.Path != null) statsFile.Write(Stats);
    }

    /// <summary>Pins or unpins a replay of the library.</summary>
    public bool SetPinned(ReplayEntry entry, bool pinned)
    {
        bool ok = Library.SetPinned(entry, pinned);
        Changed?.Invoke();
        return ok;
    }

    private static UI_MainController? Screens => UI_MainController.Instance;
}
