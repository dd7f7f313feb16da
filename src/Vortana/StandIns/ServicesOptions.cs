namespace Vortana.StandIns;

/// <summary>How <see cref="Services.Install"/> sets up the desktop's stand-ins.</summary>
public sealed class ServicesOptions
{
    /// <summary>Where the leaderboard, permission answers and waiting notifications are kept; null takes the
    /// folder of the records file, and without one they live in memory only.</summary>
    public string? DataDir { get; set; }
    /// <summary>Where shared pictures are saved; null takes the user's Pictures folder's "Vortana" in a window
    /// and the cache folder's "Pictures/Vortana" headless.</summary>
    public string? PicturesFolder { get; set; }
    /// <summary>The desktop's notification service; null takes the engine's <see cref="IDesktopNotifier"/>, if any.</summary>
    public IDesktopNotifier? Notifier { get; set; }
    /// <summary>The local user's name on the leaderboard while none is typed in the settings; null shows the
    /// term "You" (the system account's name is never used).</summary>
    public string? UserName { get; set; }
}
