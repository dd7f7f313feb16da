using Vortana.Menu;
using Vortana.Round;

namespace Vortana.History;

/// <summary>
/// The history's pages over the game's screens: the statistics, the replays, the achievements, the bar of a
/// replay being watched and the achievement toast. Every page is modal and the back key closes it.
/// </summary>
public sealed partial class HistoryPages : Component, IOverlayPages
{
    public SceneObject? statsPage;
    public SceneObject? replaysPage;
    public SceneObject? achievementsPage;
    public SceneObject? watchBar;
    /// <summary>The menu's shortcut to the replay of a new best score.</summary>
    public SceneObject? bestButton;
    public HistoryToast? toast;
    /// <summary>The round picture's banner shows the id of the round's replay here.</summary>
    public Label? bannerId;
    private ReplayEntry? bannerFor;

    private HistoryService? history;
    private bool dirty = true;
    // Where closing a watched replay returns: the replays page, or the menu (the best-score shortcut).
    private bool watchFromMenu;

    /// <summary>The pages of the running engine's game scene.</summary>
    public static HistoryPages? Instance => GameEngine.Current?.Instances.Get<HistoryPages>();

    private HistoryService History => history ??= HistoryService.Of(GameEngine);

    protected override void Awake()
    {
        GameEngine.Instances.Set(this);
        GameEngine.SetService<IOverlayPages>(this);
        History.Changed += MarkDirty;
        foreach (var p in new[] { statsPage, replaysPage, achievementsPage, watchBar }) p?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (history != null) history.Changed -= MarkDirty;
        if (Instance == this)
        {
            GameEngine.Instances.Set<HistoryPages>(null);
            GameEngine.SetService<IOverlayPages>(null!);
        }
    }

    private void MarkDirty() => dirty = true;

    /// <summary>A history page is open (or a replay is watched).</summary>
    public bool IsOpen => Active(statsPage) || Active(replaysPage) || Active(achievementsPage) || Active(watchBar);

    private static bool Active(SceneObject? o) => o != null && o.ActiveSelf;

    protected override void Update()
    {
        if (dirty)
        {
            dirty = false;
            if (Active(statsPage)) RefreshStats();
            if (Active(replaysPage)) RefreshReplays();
            if (Active(achievementsPage)) RefreshAchievements();
            RefreshWatch();
        }
        if (History.Watch != null) FollowWatch();
        if (bestButton != null)
        {
            bool show = History.NewBest != null && !History.IsWatching && GameController.Instance is { isReadyToStart: true };
            if (bestButton.ActiveSelf != show) bestButton.SetActive(show);
        }
        toast?.Pump(History);
        if (bannerId != null && History.LastRecorded != bannerFor)
        {
            bannerFor = History.LastRecorded;
            bannerId.Text = bannerFor == null ? "" : ReplayId(bannerFor);
        }
    }

    /// <summary>A replay's short id: its file's name without the extension.</summary>
    public static string ReplayId(ReplayEntry entry) => "#" + Path.GetFileNameWithoutExtension(entry.File);

    /// <summary>The back key: closes the history's top page (or stops the replay); false when none is open.</summary>
    public bool OnBack()
    {
        if (Active(watchBar)) { OnReplayCloseClick(); return true; }
        if (Active(statsPage)) { statsPage!.SetActive(false); return true; }
        if (Active(achievementsPage)) { achievementsPage!.SetActive(false); return true; }
        if (Active(replaysPage)) { replaysPage!.SetActive(false); return true; }
        return false;
    }

    public void OnStatsButtonClick()
    {
        statsPage?.SetActive(true);
        RefreshStats();
    }

    public void OnStatsCloseClick() => statsPage?.SetActive(false);

    public void OnAchievementsButtonClick()
    {
        achievementsPage?.SetActive(true);
        RefreshAchievements();
    }

    public void OnAchievementsCloseClick() => achievementsPage?.SetActive(false);

    private static UI_MainController? Screens => UI_MainController.Instance;
}
