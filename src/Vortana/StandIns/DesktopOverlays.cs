namespace Vortana.StandIns;

/// <summary>
/// The state of what is shown over the game: the toast, the modal dialogs in line, the snack bar, the
/// notification banners and the leaderboard view. Times count real seconds. A view draws this state and
/// turns clicks into <see cref="Answer(int)"/>, <see cref="ClickSnackBar"/> and the like; the back key closes the
/// front dialog or the leaderboard before the game sees it.
/// </summary>
public sealed class DesktopOverlays : IDesktopOverlays, IFrameSystem
{
    public const float SnackBarSeconds = 4f;
    public const float NotificationSeconds = 6f;

    private readonly GameEngine engine;
    private readonly List<OverlayDialog> dialogs = new();
    private readonly List<OverlayNotification> notifications = new();

    public DesktopOverlays(GameEngine engine) { this.engine = engine; }

    /// <summary>Makes the view that draws this state; called once, when something is first shown.</summary>
    public Action<DesktopOverlays>? ViewFactory { get; set; }
    private bool viewMade;

    private void EnsureView()
    {
        if (viewMade || ViewFactory == null) return;
        viewMade = true;
        ViewFactory(this);
    }

    public int Order => -80;

    public OverlayToast? Toast { get; private set; }
    /// <summary>The dialog in front, which has the player's attention.</summary>
    public OverlayDialog? Dialog => dialogs.Count > 0 ? dialogs[0] : null;
    public IReadOnlyList<OverlayDialog> Dialogs => dialogs;
    public OverlaySnackBar? SnackBar { get; private set; }
    public IReadOnlyList<OverlayNotification> Notifications => notifications;
    public LeaderboardView? Leaderboard { get; private set; }
    /// <summary>Something covers the game and takes every click.</summary>
    public bool IsModal => dialogs.Count > 0 || Leaderboard != null;

    public void ShowToast(string text, float seconds)
    {
        Toast = new OverlayToast(text, seconds);
        engine.Log.Info($"toast: {text}");
        EnsureView();
    }

    public void ShowDialog(OverlayDialog dialog)
    {
        dialogs.Add(dialog);
        engine.Log.Info($"dialog ({dialog.Kind}): {dialog.Title} | {dialog.Message} [{string.Join(" / ", dialog.Buttons)}]");
        EnsureView();
    }

    public void ShowSnackBar(OverlaySnackBar bar)
    {
        SnackBar = bar;
        EnsureView();
    }

    public void ShowNotification(OverlayNotification notification)
    {
        notifications.Add(notification);
        engine.Log.Info($"notification: {notification.Title} | {notification.Message}");
        EnsureView();
    }

    public void ShowLeaderboard(LeaderboardView view)
    {
        Leaderboard = view;
        EnsureView();
    }

    /// <summary>Answers the front dialog with the index of a button, or -1 to dismiss it.</summary>
    public void Answer(int choice)
    {
        var d = Dialog ?? throw new InvalidOperationException("no dialog is shown");
        // The answer may open the next dialog, so the answered one leaves the line first.
        if (choice == -1 && !d.Cancelable) return;
        dialogs.RemoveAt(0);
        d.Answer(choice);
    }

    /// <summary>Takes a dialog out of the line unanswered (what it asked is settled some other way).</summary>
    public void Withdraw(OverlayDialog dialog) => dialogs.Remove(dialog);

    /// <summary>Answers the front dialog with the button of that text.</summary>
    public void Answer(string button)
    {
        var d = Dialog ?? throw new InvalidOperationException("no dialog is shown");
        for (int i = 0; i < d.Buttons.Count; i++)
            if (d.Buttons[i] == button) { Answer(i); return; }
        throw new ArgumentException($"the dialog has no button \"{button}\"", nameof(button));
    }

    public void ClickSnackBar()
    {
        var bar = SnackBar ?? throw new InvalidOperationException("no snack bar is shown");
        SnackBar = null;
        bar.Click();
    }

    public void DismissNotification(OverlayNotification n) => notifications.Remove(n);

    public void ClickNotificationAction(OverlayNotification n, int action)
    {
        if (action < 0 || action >= n.Actions.Count) throw new ArgumentOutOfRangeException(nameof(action));
        notifications.Remove(n);
        n.Click(action);
    }

    public void CloseLeaderboard() => Leaderboard = null;

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (engine.Input.BackPressed)
        {
            if (Dialog is { Cancelable: true }) { Answer(-1); engine.Input.BackPressed = false; }
            else if (Dialog != null) engine.Input.BackPressed = false;
            else if (Leaderboard != null) { Leaderboard = null; engine.Input.BackPressed = false; }
        }
        var toast = Toast;
        if (toast != null)
        {
            toast.TimeLeft -= unscaledDeltaTime;
            if (toast.TimeLeft <= 0) Toast = null;
        }
        var bar = SnackBar;
        if (bar != null)
        {
            bar.TimeLeft -= unscaledDeltaTime;
            if (bar.TimeLeft <= 0) SnackBar = null;
        }
        for (int i = notifications.Count - 1; i >= 0; i--)
        {
            var n = notifications[i];
            n.TimeLeft -= unscaledDeltaTime;
            if (n.TimeLeft <= 0) notifications.RemoveAt(i);
        }
    }
}
