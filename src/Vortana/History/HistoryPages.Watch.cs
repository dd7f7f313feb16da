/*
 * Runs the bar shown while a replay is watched. Watch opens and starts a replay, then swaps the
 * replays page for the bar; the button handlers pass their orders to HistoryService. RefreshWatch
 * redraws what changes on an event, FollowWatch what changes with each frame, and closing returns
 * to where the watch began.
 */
namespace Vortana.History;

public sealed partial class HistoryPages
{
    public SceneObject? pauseButton;
    public SceneObject? resumeButton;
    public Label? speedText;
    public Label? watchFrame;
    public Label? watchFrames;
    public Label? watchScore;
    public SceneObject? watchEnded;
    public Image? watchPinIcon;
    /// <summary>The watch bar's pin icon for a pinned replay and for one that is not.</summary>
    public Color pinnedColor = Color.white, unpinnedColor = Color.white;

    private void Watch(ReplayEntry entry, bool fromMenu)
    {
        var replay = History.Library.Open(entry);
        if (replay == null)
        {
            // A replay that cannot be opened leaves the page up and redraws the list from the
            // library.
            RefreshReplays();
            return;
        }
        if (!History.StartWatching(replay, entry.File)) return;
        // Set only after a successful start, so a refused one keeps the earlier way back.
        watchFromMenu = fromMenu;
        replaysPage?.SetActive(false);
        watchBar?.SetActive(true);
        RefreshWatch();
    }

    public void OnReplayPauseClick() => History.SetPaused(true);

    public void OnReplayStepClick() => History.StepFrame();

    public void OnReplaySpeedClick() => History.NextSpeed();

    public void OnReplayRestartClick() => History.RestartWatching();

    /// <summary>Stops watching; back to the replays page (or the menu, for the best-score shortcut).</summary>
    public void OnReplayCloseClick()
    {
        // Either sign is enough, so a bar still showing after the watch is gone closes the same
        // way.
        if (Active(watchBar) || History.Watch != null)
        {
            History.StopWatching();
            watchBar?.SetActive(false);
            var screens = Screens;
            if (watchFromMenu) screens?.OnGameOver();
            else
            {
                screens?.OnSettingBtnClick();
                OnReplaysButtonClick();
            }
            return;
        }
        replaysPage?.SetActive(false);
    }

    private void RefreshWatch()
    {
        var w = History.Watch;
        if (w == null) return;
        pauseButton?.SetActive(!w.Paused);
        resumeButton?.SetActive(w.Paused);
        if (speedText != null) speedText.Text = WatchSpeed.Text(w.Speed);
        watchFrames?.SetNumber(w.Replay.Header.Frames, "", "/ ");
        watchScore?.SetNumber(w.Replay.Header.Score);
        // Looked up by file on each refresh to read the current pin; a replay not found in the
        // library shows as not pinned.
        var entry = Find(w.File);
        if (watchPinIcon != null) watchPinIcon.Color = entry?.Header.Pinned == true ? pinnedColor : unpinnedColor;
    }

    // Each frame of a watch: the frame counter and whether the round's play is over.
    private void FollowWatch()
    {
        var w = History.Watch!;
        // Frame counts from 0, so the first frame reads 1 against the total.
        watchFrame?.SetNumber(w.Frame + 1);
        bool ended = w.State == WatchState.Ended;
        if (watchEnded != null && watchEnded.ActiveSelf != ended) watchEnded.SetActive(ended);
    }
}
