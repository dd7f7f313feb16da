using System.Globalization;
using System.Numerics;

namespace Vortana.History;

public sealed partial class HistoryPages
{
    /// <summary>The rows of the replays list; row n is the control <c>Replay</c>n.</summary>
    public readonly List<ReplayRow> replayRows = new();
    public RectTransform? replayList;
    public ScrollView? replayScroll;
    public SceneObject? noReplays;
    public Label? pinText;
    public Button? playButton;
    public Button? pinButton;
    /// <summary>Makes a row of the list (the builder's template).</summary>
    public Func<HistoryPages, int, ReplayRow>? makeRow;
    public const float RowHeight = 150f;

    private ReplayEntry? selected;

    /// <summary>The replay the page has selected.</summary>
    public ReplayEntry? Selected => selected;

    public void OnReplaysButtonClick()
    {
        replaysPage?.SetActive(true);
        if (selected == null || !Contains(selected.File)) selected = History.Library.Entries.Count > 0 ? History.Library.Entries[0] : null;
        RefreshReplays();
    }

    public void OnReplaysCloseClick() => replaysPage?.SetActive(false);

    /// <summary>The list's row <paramref name="index"/> (0 first) was clicked: it is selected.</summary>
    public void OnReplayRowClick(int index)
    {
        var entries = History.Library.Entries;
        if (index < 0 || index >= entries.Count) return;
        selected = entries[index];
        RefreshReplays();
    }

    /// <summary>Watches the selected replay (on the watch bar: plays on after a pause).</summary>
    public void OnReplayPlayClick()
    {
        if (History.Watch != null)
        {
            History.SetPaused(false);
            return;
        }
        if (selected != null) Watch(selected, fromMenu: false);
    }

    /// <summary>Pins the selected (or watched) replay, or unpins it.</summary>
    public void OnReplayPinClick()
    {
        var entry = History.Watch != null ? Find(History.Watch.File) : selected;
        if (entry == null) return;
        History.SetPinned(entry, !entry.Header.Pinned);
        selected = Find(entry.File) ?? selected;
        RefreshReplays();
        RefreshWatch();
    }

    /// <summary>The menu's shortcut after a new best: watches that round.</summary>
    public void OnReplayBestClick()
    {
        if (History.NewBest is { } best) Watch(best, fromMenu: true);
    }

    private bool Contains(string file) => Find(file) != null;

    private ReplayEntry? Find(string file)
    {
        foreach (var e in History.Library.Entries) if (e.File == file) return e;
        return null;
    }

    private void RefreshReplays()
    {
        var entries = History.Library.Entries;
        while (replayRows.Count < entries.Count && makeRow != null) replayRows.Add(makeRow(this, replayRows.Count));
        for (int i = 0; i < replayRows.Count; i++)
        {
            bool on = i < entries.Count;
            replayRows[i].SceneObject.SetActive(on);
            if (on) replayRows[i].Show(entries[i], entries[i].File == selected?.File);
        }
        if (replayList != null) replayList.SizeDelta = new Vector2(0, entries.Count * RowHeight);
        noReplays?.SetActive(entries.Count == 0);
        if (playButton != null) playButton.Interactable = selected != null;
        if (pinButton != null) pinButton.Interactable = selected != null;
        if (pinText != null) pinText.GetComponent<LocalizedLabel>()!.Term = selected?.Header.Pinned == true ? "ReplayUnpin" : "ReplayPinAction";
    }

    /// <summary>A replay's date as the list shows it.</summary>
    public static string DateText(DateTime d) => d.ToString("yyyy-MM-dd  HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A length in seconds as the list shows it ("12.5 s" is "0:12").</summary>
    public static string LengthText(double seconds) => Duration(seconds);
}
