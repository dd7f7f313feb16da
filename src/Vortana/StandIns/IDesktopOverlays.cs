namespace Vortana.StandIns;

/// <summary>What the desktop's stand-ins for the phone show over the game: toasts, modal dialogs, the snack
/// bar, notification banners and the leaderboard view.</summary>
public interface IDesktopOverlays
{
    /// <summary>A short text over the game for <paramref name="seconds"/>; a new toast replaces the old.</summary>
    void ShowToast(string text, float seconds);

    /// <summary>A modal dialog; dialogs wait in line until the one in front is answered.</summary>
    void ShowDialog(OverlayDialog dialog);

    void ShowSnackBar(OverlaySnackBar bar);

    void ShowNotification(OverlayNotification notification);

    void ShowLeaderboard(LeaderboardView view);
}
