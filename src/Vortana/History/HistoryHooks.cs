using Vortana.Round;

namespace Vortana.History;

/// <summary>Where the round, the records and the continue offer tell the history what happens. Each call
/// goes to the running engine's <see cref="HistoryService"/> and does nothing without one.</summary>
public static class HistoryHooks
{
    /// <summary>A replay is being watched: the round writes no record.</summary>
    public static bool IsWatching => HistoryService.Current?.IsWatching ?? false;

    /// <summary>The round loop took the start; the round's first frame.</summary>
    public static void RoundStarted(GameController game) => HistoryService.Current?.OnRoundStarted(game);

    /// <summary>The round's play is over (its records not yet written).</summary>
    public static void RoundEnded(GameController game) => HistoryService.Current?.OnRoundEnded(game);

    /// <summary>A released piece of <paramref name="width"/> is judged on one of <paramref name="below"/>.</summary>
    public static void Judged(float width, float below) => HistoryService.Current?.OnJudged(width, below);

    /// <summary>A hammer strikes.</summary>
    public static void HammerUsed() => HistoryService.Current?.OnHammerUsed();

    public static void ContinueTaken() => HistoryService.Current?.OnContinueInput(ReplayInputKind.Continue);

    /// <summary>A second of the continue offer's count is skipped.</summary>
    public static void ContinueSkipped() => HistoryService.Current?.OnContinueInput(ReplayInputKind.Skip);

    /// <summary>The coin balance changed by <paramref name="delta"/>.</summary>
    public static void CoinsChanged(long delta) => HistoryService.Current?.OnCoinsChanged(delta);
}
