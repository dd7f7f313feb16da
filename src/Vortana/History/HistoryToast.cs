using Vortana.Round;

namespace Vortana.History;

/// <summary>Tells the player of an achievement just earned: a strip at the top of the screen for a few seconds.
/// It waits while a piece grows, while a round's end is shown and while a replay is watched.</summary>
public sealed class HistoryToast : Component
{
    public const float ShowSeconds = 3f;
    public Image? icon;
    public Label? title;
    private float left;

    /// <summary>The achievement the toast shows, or null.</summary>
    public Achievement? Showing { get; private set; }

    protected override void Awake() => SceneObject.SetActive(false);

    // Between pieces of a round in play, or once a round's end (its camera move, its share screen) is over.
    private static bool MayShow(GameController? game) =>
        game == null || game.isReadyToStart || (game.isUIStart && game.isGaming && !game.IsGrowing);

    /// <summary>Each frame: counts the shown toast down and shows the next one when it may.</summary>
    public void Pump(HistoryService history)
    {
        if (Showing != null)
        {
            left -= Time.unscaledDeltaTime;
            if (left > 0f) return;
            Showing = null;
            SceneObject.SetActive(false);
        }
        if (history.IsWatching || !MayShow(GameController.Instance)) return;
        if (!history.TryTakeToast(out var a)) return;
        Showing = a;
        left = ShowSeconds;
        if (icon != null) icon.Sprite = AchievementIcons.Current.Get(a.Icon);
        if (title != null) title.Text = Vortana.Languages.Terms.Get(a.NameTerm);
        SceneObject.SetActive(true);
    }
}
