namespace Vortana.StandIns;

/// <summary>Tells the player, over the game, of each data file whose contents will not be kept (one toast per
/// problem, once per run, one after the other); the log has the details.</summary>
public sealed class DataProblemNotices : IFrameSystem
{
    public const float Seconds = 8f;

    private readonly GameEngine engine;
    private readonly IDesktopOverlays overlays;
    private float wait;

    public DataProblemNotices(GameEngine engine, IDesktopOverlays overlays)
    {
        this.engine = engine;
        this.overlays = overlays;
    }

    public int Order => -79;

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (wait > 0) { wait -= unscaledDeltaTime; return; }
        if (!engine.DataProblems.TryTake(out var p)) return;
        overlays.ShowToast(Text(engine, p), Seconds);
        wait = Seconds;
    }

    /// <summary>The notice of a problem in the current language.</summary>
    public static string Text(GameEngine engine, DataProblem p)
    {
        string term = p.Kind == DataProblemKind.NotSaved ? DesktopTexts.DataNotSaved : DesktopTexts.DataNotRead;
        // The reason goes in last, so nothing in it is read as a placeholder.
        return DesktopTexts.Get(engine, term).Replace("{Game Title}", Application.productName)
            .Replace("{file}", p.FileName).Replace("{reason}", p.Reason);
    }
}
