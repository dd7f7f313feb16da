namespace Vortana.Round;

/// <summary>
/// The services the round reaches outside the game scene, looked up on the running engine so each run (and
/// each test) can install its own; without one, a plain default serves.
/// </summary>
public static class RoundSeams
{
    private static readonly IArState noAr = new NoArState();

    public static IArState Ar => GameEngine.Current?.GetService<IArState>() ?? noAr;

    /// <summary>The history of the rounds, when the scene keeps one.</summary>
    public static IRoundHistory? History => GameEngine.Current?.GetService<IRoundHistory>();

    /// <summary>A replay is being played into the round: it writes no record.</summary>
    public static bool IsWatching => History?.IsWatching ?? false;
}
