/*
 * Mirrors the overlay model onto a canvas: each LateUpdate hands the model's current items to the
 * Sync methods, which compare them with the items last drawn and redo the controls on a
 * difference. Build makes the whole tree once, with every panel switched off. Clicks go to the
 * model and change nothing here directly; their effect shows when a later LateUpdate finds the
 * model changed. Items are compared by reference, so new content needs a new object; the
 * exceptions are a picker's date and a toast's remaining time, which are followed while shown.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vortana.StandIns;

/// <summary>
/// Draws the <see cref="DesktopOverlays"/> on a canvas above the game's: the toast near the bottom, a modal
/// dialog over a dimmed screen (the dim takes every click beneath it), the snack bar, the front notification
/// banner at the top and the leaderboard view. Its controls carry names a script can click: "OverlayDialogButton0"
/// and on, "OverlayDateDayPlus" and the like, "OverlaySnackBarButton", "OverlayNotification",
/// "OverlayNotificationAction0" and on, "OverlayLeaderboardClose". The tree is built the first time something
/// is shown and stays switched off while nothing is.
/// </summary>
public sealed class DesktopOverlayView : Component
{
    public const int SortOrder = 1000;
    /// <summary>
    /// Shared by the dialog and the banner; further buttons are not drawn. Raising it needs a new
    /// layout too: a fourth banner button would start at 110 + 3 * 290 = 980 on a banner 1000 wide.
    /// </summary>
    private const int MaxButtons = 3;
    /// <summary>
    /// Boards past the third get no card, though their entries still count when SyncBoard decides
    /// on the summary.
    /// </summary>
    private const int MaxBoards = 3;
    private static readonly Color Panel = new(0.13f, 0.12f, 0.18f, 0.97f);
    private static readonly Color Accent = Color.FromHex("#F2A65A");
    private static readonly Color ButtonColor = new(0.25f, 0.23f, 0.33f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>The state drawn; the services set it.</summary>
    public DesktopOverlays? Model { get; set; }

    /// <summary>
    /// Null until Build has run. The control fields below are filled by Build, so nothing may touch
    /// them while this is null.
    /// </summary>
    private SceneObject? root;
    private Image blocker = null!;
    private SceneObject dialogPanel = null!, datePart = null!, toastPanel = null!, snackPanel = null!, bannerPanel = null!, boardPanel = null!;
    private RawImage dialogPicture = null!;
    private Label dialogTitle = null!, dialogMessage = null!, dateLabel = null!, toastLabel = null!, snackLabel = null!, snackButtonLabel = null!;
    private Label bannerTitle = null!, bannerMessage = null!, boardHeader = null!, boardUser = null!, boardClose = null!;
    private Image boardSummary = null!;
    private Label boardSummaryText = null!;
    private CanvasGroup toastGroup = null!;
    private Image bannerAccent = null!;
    private readonly Button[] dialogButtons = new Button[MaxButtons];
    private readonly Label[] dialogButtonLabels = new Label[MaxButtons];
    private readonly Button[] bannerButtons = new Button[MaxButtons];
    private readonly Label[] bannerButtonLabels = new Label[MaxButtons];
    private readonly Label[] boardTexts = new Label[MaxBoards];
    private readonly Label[] boardTitles = new Label[MaxBoards];
    private readonly Image[] boardCards = new Image[MaxBoards];
    /// <summary>
    /// The labels of the date step buttons with their sign and term, kept so SyncDialog can write
    /// them anew in the current language for each new picker.
    /// </summary>
    private readonly List<(Label Label, string Sign, string Term)> dateSteps = new();

    /// <summary>
    /// The item each panel last drew, null for none. A Sync method that changes its panel must keep
    /// its field in step, or the next frame takes the wrong branch.
    /// </summary>
    private OverlayDialog? shownDialog;
    /// <summary>
    /// The date last written for the current picker. The picker object stays the same while its
    /// date is stepped, so the reference alone would not show the change.
    /// </summary>
    private DateTime shownDate;
    private OverlayToast? shownToast;
    private OverlaySnackBar? shownBar;
    private OverlayNotification? shownBanner;
    private LeaderboardView? shownBoard;

    /// <summary>Whether the overlay canvas is on (something is shown).</summary>
    public bool IsShowing => root != null && root.ActiveSelf;

    protected override void LateUpdate()
    {
        var m = Model;
        if (m == null) return;
        // A new kind of overlay must be added here as well as to the Sync calls, or it stays
        // unseen when it is the only thing to show.
        bool any = m.Toast != null || m.Dialog != null || m.SnackBar != null || m.Notifications.Count > 0 || m.Leaderboard != null;
        if (root == null)
        {
            // Costs a run that shows no overlay nothing but this check.
            if (!any) return;
            Build();
        }
        if (root!.ActiveSelf != any) root.SetActive(any);
        // Leaving here skips the Sync calls, so the last panel stays on inside the switched-off
        // tree and its shown field keeps the old item. The next overlay puts this right in the
        // same frame: if a toast ended last and a dialog opens, SyncToast gets null and switches
        // the old toast off.
        if (!any) return;
        SyncDialog(m.Dialog);
        SyncToast(m.Toast);
        SyncSnackBar(m.SnackBar);
        // One banner is drawn at a time, the first in the list. When it is removed the next one
        // becomes the first, and the changed reference makes SyncBanner draw it.
        SyncBanner(m.Notifications.Count > 0 ? m.Notifications[0] : null);
        SyncBoard(m.Leaderboard);
        // The dim follows the model's own word on being modal, so a toast, snack bar or banner
        // need not block the game.
        bool modal = m.IsModal;
        if (blocker.SceneObject.ActiveSelf != modal) blocker.SceneObject.SetActive(modal);
    }

    private void SyncDialog(OverlayDialog? d)
    {
        if (d == null)
        {
            if (shownDialog != null) { dialogPanel.SetActive(false); shownDialog = null; }
            return;
        }
        var picker = d as OverlayDatePicker;
        // The same dialog is left alone each frame, unless it is a picker whose date was stepped;
        // then everything below is laid out again with the new date.
        if (ReferenceEquals(d, shownDialog) && (picker == null || picker.Date == shownDate)) return;
        // A new picker shows the step buttons in the language of the moment.
        if (picker != null && !ReferenceEquals(d, shownDialog))
            foreach (var (label, sign, term) in dateSteps) label.Text = sign + DesktopTexts.Get(GameEngine, term);
        shownDialog = d;
        dialogPanel.SetActive(true);
        dialogTitle.Text = d.Title;
        dialogMessage.Text = d.Message;
        // A picture takes the message's place, at its own shape, and the card grows to hold it.
        var picture = d.Picture;
        dialogPicture.SceneObject.SetActive(picture != null);
        // Beside a picture the message label stays on when it has words, and goes when it is
        // empty.
        dialogMessage.SceneObject.SetActive(picture == null || d.Message.Length > 0);
        float pictureHeight = 0;
        if (picture != null)
        {
            pictureHeight = 520;
            // The width follows the picture's proportions at a height of 520, up to 800: a picture
            // of 1080 by 1920 gets 520 * 1080 / 1920 = 292.5. The Max keeps a height of 0 from
            // dividing by zero.
            float w = Math.Min(800, pictureHeight * picture.Width / Math.Max(1, picture.Height));
            dialogPicture.Texture = picture;
            dialogPicture.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(w, pictureHeight));
        }
        // With a picture the card is 170 + 520 + 40 + 210 = 940 high: 170 above the picture for
        // the title, and 250 below it for the buttons, which reach up to 170. Without one it goes
        // back to 760, undoing what an earlier picture set.
        dialogPanel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900, picture != null ? 170 + pictureHeight + 40 + 210 : 760);
        int n = Math.Min(MaxButtons, d.Buttons.Count);
        // The buttons share 840 of the card's 900, less the gaps: one is 840 wide, two are 405
        // each, three 260. With two, the second starts at 465 and ends at 870, leaving the same 30
        // as on the left. With no buttons the width is infinite but unused, since the loop places
        // none.
        float gap = 30, width = (840 - gap * (n - 1)) / n;
        for (int i = 0; i < MaxButtons; i++)
        {
            bool on = i < n;
            dialogButtons[i].SceneObject.SetActive(on);
            if (!on) continue;
            // The name is set anew for each dialog, so one given by an earlier dialog does not
            // linger. Where the dialog's list of names is missing or too short, the default name
            // with the index is used.
            dialogButtons[i].SceneObject.Name = d.ButtonNames is { } names && i < names.Count ? names[i] : "OverlayDialogButton" + i;
            dialogButtonLabels[i].Text = d.Buttons[i];
            dialogButtons[i].Place(new Vector2(0, 0), new Vector2(30 + i * (width + gap), 40), new Vector2(width, 130));
            // The offset above is meant for the button's lower left corner, so the pivot is moved
            // there.
            dialogButtons[i].Rect().Pivot = Vector2.Zero;
        }
        datePart.SetActive(picker != null);
        if (picker != null)
        {
            shownDate = picker.Date;
            dateLabel.Text = picker.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
    }

    private void SyncToast(OverlayToast? t)
    {
        if (t == null)
        {
            // The shown field is checked first, so the panel is switched off once and not in every
            // frame without a toast.
            if (shownToast != null) { toastPanel.SetActive(false); shownToast = null; }
            return;
        }
        if (!ReferenceEquals(t, shownToast))
        {
            shownToast = t;
            toastPanel.SetActive(true);
            toastLabel.Text = t.Text;
        }
        // Fades in and out over a quarter second at each end.
        float shown = t.Seconds - t.TimeLeft;
        // Runs each frame, as the time left moves. A toast of 2 seconds has half its strength at
        // 0.125 seconds; in the middle 1 / 0.25 = 4 is clamped to 1. With nothing elapsed or
        // nothing left it is 0.
        toastGroup.Alpha = Math.Clamp(MathF.Min(shown, t.TimeLeft) / 0.25f, 0f, 1f);
    }

    private void SyncSnackBar(OverlaySnackBar? bar)
    {
        // Covers "still the same bar" and "still none" in one test, since two nulls are equal
        // references. SyncBanner and SyncBoard start the same way.
        if (ReferenceEquals(bar, shownBar)) return;
        shownBar = bar;
        snackPanel.SetActive(bar != null);
        if (bar == null) return;
        snackLabel.Text = bar.Text;
        snackButtonLabel.Text = bar.Button;
    }

    private void SyncBanner(OverlayNotification? n)
    {
        if (ReferenceEquals(n, shownBanner)) return;
        shownBanner = n;
        bannerPanel.SetActive(n != null);
        if (n == null) return;
        bannerTitle.Text = n.Title;
        bannerMessage.Text = n.Message;
        bannerAccent.Color = n.Color;
        // Room for the buttons only when there are some.
        bannerPanel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000, n.Actions.Count > 0 ? 300 : 200);
        // Walks all the buttons, not just the actions, so those left over from a banner with more
        // actions are switched off.
        for (int i = 0; i < MaxButtons; i++)
        {
            bool on = i < n.Actions.Count;
            bannerButtons[i].SceneObject.SetActive(on);
            if (on) bannerButtonLabels[i].Text = n.Actions[i];
        }
    }

    private void SyncBoard(LeaderboardView? view)
    {
        // A view is read once, when it arrives. While it stays open its texts and sizes are not
        // worked out again; a new view object is needed for that.
        if (ReferenceEquals(view, shownBoard)) return;
        shownBoard = view;
        boardPanel.SetActive(view != null);
        if (view == null) return;
        boardHeader.Text = DesktopTexts.Get(GameEngine, DesktopTexts.Leaderboards);
        // The name the player typed in the settings, else "You" (never the system account's name).
        string you = DesktopTexts.Get(GameEngine, Settings.PlayerName.DefaultTerm);
        boardUser.Text = view.UserName.Length > 0 ? view.UserName : you;
        // This goes inside markup in BoardText, so a "<" in the term is spaced out, as Plain does.
        string tapMark = DesktopTexts.Get(GameEngine, Settings.SettingsTerms.TapMark).Replace("<", "< ");
        boardClose.Text = DesktopTexts.Get(GameEngine, DesktopTexts.Close);
        string noScores = DesktopTexts.Get(GameEngine, DesktopTexts.NoScoresYet).Replace("<", "< ");
        int n = Math.Min(MaxBoards, view.Boards.Count);
        // The cards stack under the header, each as tall as its rows; the panel grows to hold them.
        float y = -BoardHeaderHeight;
        for (int i = 0; i < MaxBoards; i++)
        {
            var card = boardCards[i];
            card.SceneObject.SetActive(i < n);
            if (i >= n) continue;
            var board = view.Boards[i];
            // An empty board still needs one row, for the line that says there are no scores.
            int rows = Math.Max(1, board.Entries.Count);
            // Five entries make 80 + 5 * 54 + 30 = 380, an empty board 164. The label in
            // BuildBoard is inset by the same 80 + 30, so exactly the rows remain for it.
            float h = BoardTitleHeight + rows * BoardRowHeight + 30;
            card.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(860, h));
            boardTitles[i].Text = board.Title;
            boardTexts[i].Text = BoardText(board, noScores, you, tapMark);
            // y counts downwards from the panel's top and is negative. After the header and one
            // board of five entries it is -250 - 380 - 24 = -654, where the next card starts.
            y -= h + BoardGap;
        }
        // With a score or none yet the board is nearly empty: the player's own figures and an invitation fill it.
        int scores = 0;
        // Sums over all boards of the view, including any past MaxBoards.
        for (int i = 0; i < view.Boards.Count; i++) scores += view.Boards[i].Entries.Count;
        boardSummary.SceneObject.SetActive(scores <= 1);
        if (scores <= 1)
        {
            boardSummary.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(860, SummaryHeight));
            boardSummaryText.Text = SummaryText(GameEngine);
            y -= SummaryHeight + BoardGap;
        }
        // The 200 leaves room for the close button, which is 120 high and stands 40 above the
        // bottom. One board of five entries gives 654 + 200 = 854; one empty board with the
        // summary gives 762 + 200 = 962.
        float height = -y + 200;
        boardPanel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(960, height);
    }

    /// <summary>
    /// Used both for the card's size and for moving y past it, so the two agree. The text inside
    /// shrinks to fit.
    /// </summary>
    private const float SummaryHeight = 300;

    /// <summary>The player's best score and rounds played, and an invitation to play on.</summary>
    public static string SummaryText(GameEngine engine)
    {
        var sb = new StringBuilder();
        // The terms go through Plain because they stand between tags, while the numbers are
        // written in the invariant culture and hold no "<".
        sb.Append("<color=#B9B0E0>").Append(Plain(DesktopTexts.Get(engine, DesktopTexts.YourBest))).Append("</color>  <b><color=#FFD166>")
          .Append(Records.GameDataManager.TopScore.ToString(CultureInfo.InvariantCulture)).Append("</color></b>\n")
          .Append("<color=#B9B0E0>").Append(Plain(DesktopTexts.Get(engine, DesktopTexts.RoundsPlayed))).Append("</color>  <b>")
          .Append(Records.GameDataManager.Total_Play_Times.ToString(CultureInfo.InvariantCulture)).Append("</b>\n")
          .Append("<size=34>").Append(Plain(DesktopTexts.Get(engine, DesktopTexts.LeaderboardInvite))).Append("</size>");
        return sb.ToString();
    }

    // A term shown inside markup: a "<" of its own would start a tag.
    private static string Plain(string text) => text.Replace("<", "< ");

    // Each entry names the player it was set under (a name holds no markup: its characters are letters,
    // digits, spaces and a few marks) and says when tap to place played it.
    private static string BoardText(LeaderboardBoard board, string noScores, string you, string tapMark)
    {
        // One line in place of the entries, matching the single row SyncBoard allows for an empty
        // board.
        if (board.Entries.Count == 0) return "<color=#B9B0E0>" + noScores + "</color>";
        var sb = new StringBuilder();
        for (int i = 0; i < board.Entries.Count; i++)
        {
            var e = board.Entries[i];
            // The break comes before each entry but the first, so the text has as many lines as
            // there are entries and fits the height worked out from their number.
            if (i > 0) sb.Append('\n');
            // The rank is the position in the list plus one; entries are shown in the order they
            // come, with no sorting here.
            sb.Append("<color=#FFD166><b>").Append(i + 1).Append(".</b></color>  <b>").Append(e.Score.ToString(CultureInfo.InvariantCulture))
              .Append("</b>  ").Append(e.Name.Length > 0 ? e.Name : you)
              .Append("   <size=30><color=#B9B0E0>").Append(e.Date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
            // Added before the tags are closed, so the mark shares the date's small size and
            // colour.
            if (e.TapToPlace) sb.Append(" · ").Append(tapMark);
            sb.Append("</color></size>");
        }
        return sb.ToString();
    }

    private void Build()
    {
        root = Ui.Node(null, "OverlayCanvas");
        // Kept off while the tree is put together; LateUpdate switches it on straight after Build
        // returns.
        root.SetActive(false);
        // The tree outlives a change of scene, so the controls held in the fields stay usable and
        // Build need not run again.
        root.DontDestroyOnLoad();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var t = root.Transform;

        // Made first, so the panels come after it under the canvas; BuildDialog runs last for the
        // same order. Keep this order when adding a panel.
        blocker = Ui.Image(t, "OverlayBlocker", null, Dim);
        blocker.Fill();
        blocker.SceneObject.AddComponent<ModalOverlay>();
        blocker.SceneObject.SetActive(false);

        BuildToast(t);
        BuildSnackBar(t);
        BuildBanner(t);
        BuildBoard(t);
        BuildDialog(t);
    }

    private void BuildDialog(Transform t)
    {
        var panel = Ui.Image(t, "OverlayDialog", Icons.RoundedRect(36), Panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 760));
        dialogPanel = panel.SceneObject;
        dialogTitle = Ui.Label(panel.Transform, "OverlayDialogTitle", "", 54, Accent).Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(820, 120));
        dialogTitle.Bold = true;
        dialogTitle.RichText = false;
        // A long title in a long language shrinks rather than running into what is under it.
        dialogTitle.AutoSize = true;
        dialogTitle.FontSizeMax = 54;
        dialogTitle.FontSizeMin = 32;
        dialogPicture = Ui.RawImage(panel.Transform, "OverlayDialogPicture");
        // The picture is for looking at; it takes no clicks itself.
        dialogPicture.RaycastTarget = false;
        dialogPicture.SceneObject.SetActive(false);
        dialogMessage = Ui.Label(panel.Transform, "OverlayDialogMessage", "", 40).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 340));
        // Outside texts (paths, names) are shown as they are, never read as markup.
        dialogMessage.RichText = false;
        // A long message shrinks from size 40 to stay inside its box.
        dialogMessage.AutoSize = true;
        dialogMessage.FontSizeMax = 40;
        for (int i = 0; i < MaxButtons; i++)
        {
            // The loop has a single i that its closures would share: without this copy each button
            // would answer with the value after the loop, 3.
            int choice = i;
            // Model is read at the click, not captured, so the button follows a model that is set
            // or replaced after the tree was built.
            var b = Ui.Button(panel.Transform, "OverlayDialogButton" + i, Icons.RoundedRect(24), ButtonColor, () => Model?.Answer(choice));
            dialogButtons[i] = b;
            dialogButtonLabels[i] = Ui.Label(b.Transform, "OverlayDialogButton" + i + "Label", "", 42).Fill(10);
        }
        datePart = Ui.Node(panel.Transform, "OverlayDate");
        datePart.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 300));
        dateLabel = Ui.Label(datePart.Transform, "OverlayDateText", "", 64).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 120));
        // The steps back stand on the left edge and the steps forward on the right, with year,
        // month and day from top to bottom by the anchor's height of 1, 0.5 and 0.
        DateStep(datePart.Transform, "OverlayDateYearMinus", "-", DesktopTexts.DateYear, new Vector2(0, 1), p => p.StepYears(-1));
        DateStep(datePart.Transform, "OverlayDateMonthMinus", "-", DesktopTexts.DateMonth, new Vector2(0, 0.5f), p => p.StepMonths(-1));
        DateStep(datePart.Transform, "OverlayDateDayMinus", "-", DesktopTexts.DateDay, new Vector2(0, 0), p => p.StepDays(-1));
        DateStep(datePart.Transform, "OverlayDateYearPlus", "+", DesktopTexts.DateYear, new Vector2(1, 1), p => p.StepYears(1));
        DateStep(datePart.Transform, "OverlayDateMonthPlus", "+", DesktopTexts.DateMonth, new Vector2(1, 0.5f), p => p.StepMonths(1));
        DateStep(datePart.Transform, "OverlayDateDayPlus", "+", DesktopTexts.DateDay, new Vector2(1, 0), p => p.StepDays(1));
        datePart.SetActive(false);
        dialogPanel.SetActive(false);
    }

    private void DateStep(Transform parent, string name, string sign, string term, Vector2 anchor, Action<OverlayDatePicker> step)
    {
        var b = Ui.Button(parent, name, Icons.RoundedRect(20), ButtonColor, () =>
        {
            // The dialog is looked up at the click. If it is gone by then, or is not a picker, the
            // step does nothing. The new date is drawn when SyncDialog sees that it differs from
            // shownDate.
            if (Model?.Dialog is OverlayDatePicker p) step(p);
        }).Place(anchor, Vector2.Zero, new Vector2(150, 90));
        // The label starts empty; SyncDialog writes the sign and the term when a picker is first
        // shown.
        dateSteps.Add((Ui.Label(b.Transform, name + "Label", "", 36).Fill(6), sign, term));
    }

    private void BuildToast(Transform t)
    {
        var panel = Ui.Image(t, "OverlayToast", Icons.RoundedRect(40), new Color(0.1f, 0.1f, 0.12f, 0.9f))
            .Place(new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(920, 150));
        // The panel takes no clicks and the group below covers its children, so a toast over the
        // game does not get in the way of play.
        panel.RaycastTarget = false;
        toastPanel = panel.SceneObject;
        // One group over panel and text lets SyncToast fade both with a single value.
        toastGroup = toastPanel.AddComponent<CanvasGroup>();
        toastGroup.BlocksRaycasts = false;
        toastLabel = Ui.Label(panel.Transform, "OverlayToastText", "", 40).Fill(24);
        toastLabel.AutoSize = true;
        toastLabel.RichText = false;
        toastLabel.FontSizeMax = 40;
        toastPanel.SetActive(false);
    }

    private void BuildSnackBar(Transform t)
    {
        var panel = Ui.Image(t, "OverlaySnackBar", null, Panel).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 160));
        snackPanel = panel.SceneObject;
        snackLabel = Ui.Label(panel.Transform, "OverlaySnackBarText", "", 38).Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(700, 140));
        snackLabel.Alignment = TextAlign.Left;
        snackLabel.RichText = false;
        // The button's own image is clear, so the player sees just its label, while the whole 280
        // by 130 area is the button.
        var b = Ui.Button(panel.Transform, "OverlaySnackBarButton", null, Color.clear, () => Model?.ClickSnackBar())
            .Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(280, 130));
        snackButtonLabel = Ui.Label(b.Transform, "OverlaySnackBarButtonLabel", "", 40, Accent).Fill();
        snackButtonLabel.Bold = true;
        // Each panel must leave its builder switched off. With nothing to show, the Sync method
        // finds null equal to null and returns at once, so a panel left on would stay on screen.
        snackPanel.SetActive(false);
    }

    private void BuildBanner(Transform t)
    {
        // The whole banner is a button that dismisses the notification; the action buttons lie on
        // top of it.
        var panel = Ui.Button(t, "OverlayNotification", Icons.RoundedRect(30), Panel, () =>
        {
            var m = Model;
            // The list is checked again at the click, because it may have emptied since the banner
            // was drawn.
            if (m != null && m.Notifications.Count > 0) m.DismissNotification(m.Notifications[0]);
        }).Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 300));
        bannerPanel = panel.SceneObject;
        bannerAccent = Ui.Image(panel.Transform, "OverlayNotificationAccent", Icons.Circle, Accent).Place(new Vector2(0, 1), new Vector2(30, -30), new Vector2(60, 60));
        // Clicks on the accent go to the banner beneath it.
        bannerAccent.RaycastTarget = false;
        bannerTitle = Ui.Label(panel.Transform, "OverlayNotificationTitle", "", 42).Place(new Vector2(0, 1), new Vector2(110, -20), new Vector2(860, 80));
        bannerTitle.Bold = true;
        bannerTitle.Alignment = TextAlign.Left;
        bannerTitle.RichText = false;
        bannerMessage = Ui.Label(panel.Transform, "OverlayNotificationMessage", "", 36).Place(new Vector2(0, 1), new Vector2(110, -100), new Vector2(860, 90));
        bannerMessage.Alignment = TextAlign.TopLeft;
        bannerMessage.RichText = false;
        for (int i = 0; i < MaxButtons; i++)
        {
            // A copy for each closure, as with the dialog's buttons.
            int action = i;
            var b = Ui.Button(panel.Transform, "OverlayNotificationAction" + i, Icons.RoundedRect(20), ButtonColor, () =>
            {
                var m = Model;
                // Buttons are 270 wide and start at 110, 400 and 690, so the last ends at 960 on
                // the banner's 1000.
                if (m != null && m.Notifications.Count > 0) m.ClickNotificationAction(m.Notifications[0], action);
            }).Place(new Vector2(0, 0), new Vector2(110 + i * 290, 20), new Vector2(270, 80));
            bannerButtons[i] = b;
            bannerButtonLabels[i] = Ui.Label(b.Transform, "OverlayNotificationAction" + i + "Label", "", 34).Fill(6);
        }
        bannerPanel.SetActive(false);
    }

    // The leaderboard in the colours of the game's own pages: a dusk card, gold title, a card per board.
    private static readonly Color BoardPanel = Color.FromHex("#2B2452");
    private static readonly Color BoardCard = Color.FromHex("#3A3170");
    private static readonly Color BoardGold = Color.FromHex("#FFD166");
    private static readonly Color BoardCream = Color.FromHex("#FFE9CC");
    private static readonly Color BoardInk = Color.FromHex("#3A2A00");
    /// <summary>
    /// Shared by SyncBoard, which sizes and stacks the cards, and BuildBoard, which insets the
    /// labels in them. A change here moves both together; a number written out in one of them would
    /// break the fit.
    /// </summary>
    private const float BoardHeaderHeight = 250, BoardTitleHeight = 80, BoardRowHeight = 54, BoardGap = 24;

    private void BuildBoard(Transform t)
    {
        // The height holds until SyncBoard sets one that fits the boards.
        var panel = Ui.Image(t, "OverlayLeaderboard", Icons.RoundedRect(48), BoardPanel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 1200));
        boardPanel = panel.SceneObject;
        var p = panel.Transform;
        var trophy = Ui.Image(p, "OverlayLeaderboardIcon", Icons.Trophy, BoardGold).Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(90, 90));
        trophy.RaycastTarget = false;
        boardHeader = Ui.Label(p, "OverlayLeaderboardTitle", "", 58, BoardGold).Place(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(860, 76));
        boardHeader.Bold = true;
        boardHeader.RichText = false;
        boardHeader.AutoSize = true;
        boardHeader.FontSizeMax = 58;
        boardUser = Ui.Label(p, "OverlayLeaderboardUser", "", 38, BoardCream).Place(new Vector2(0.5f, 1), new Vector2(0, -192), new Vector2(860, 56));
        // The name may be one the player typed, so it is shown as it is. It keeps to one line and
        // shrinks from 38 down to 22 when long.
        boardUser.RichText = false;
        boardUser.WordWrap = false;
        boardUser.AutoSize = true;
        boardUser.FontSizeMax = 38;
        boardUser.FontSizeMin = 22;
        for (int i = 0; i < MaxBoards; i++)
        {
            // Left without a place or size: SyncBoard gives both for each view and switches off
            // the cards it does not need.
            var card = Ui.Image(p, "OverlayLeaderboardCard" + i, Icons.RoundedRect(32), BoardCard);
            card.RaycastTarget = false;
            boardCards[i] = card;
            var title = Ui.Label(card.Transform, "OverlayLeaderboardCardTitle" + i, "", 44, BoardCream).Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(780, BoardTitleHeight - 10));
            title.Bold = true;
            title.RichText = false;
            title.Alignment = TextAlign.Left;
            title.AutoSize = true;
            title.FontSizeMax = 44;
            boardTitles[i] = title;
            var l = Ui.Label(card.Transform, "OverlayLeaderboardBoard" + i, "", 40, BoardCream);
            l.Alignment = TextAlign.TopLeft;
            // One line per entry: a wrapped one would need more than the row SyncBoard counted for
            // it. Markup stays on for this label, as BoardText writes tags.
            l.WordWrap = false;
            l.LineSpacing = 1.12f;
            l.Rect().AnchorMin = Vector2.Zero;
            l.Rect().AnchorMax = Vector2.One;
            l.Rect().Pivot = new Vector2(0.5f, 0.5f);
            // The label stretches with its card. It is 80 narrower, 40 on each side, and 110
            // lower, which on a card of 380 leaves 270, five rows of 54.
            l.Rect().SizeDelta = new Vector2(-80, -(BoardTitleHeight + 30));
            // Shifts the label down by 35, turning the even 55 above and below into 90 above,
            // clear of the title, and 20 below.
            l.Rect().AnchoredPosition = new Vector2(0, -(BoardTitleHeight - 10) / 2f);
            boardTexts[i] = l;
        }
        boardSummary = Ui.Image(p, "OverlayLeaderboardSummary", Icons.RoundedRect(32), BoardCard);
        boardSummary.RaycastTarget = false;
        boardSummaryText = Ui.Label(boardSummary.Transform, "OverlayLeaderboardSummaryText", "", 42, BoardCream).Fill(30);
        boardSummaryText.LineSpacing = 1.15f;
        boardSummaryText.AutoSize = true;
        boardSummaryText.FontSizeMax = 42;
        boardSummaryText.FontSizeMin = 24;
        boardSummary.SceneObject.SetActive(false);
        // Tells the model to close; the panel goes off when SyncBoard next finds no leaderboard
        // there.
        var close = Ui.Button(p, "OverlayLeaderboardClose", Icons.RoundedRect(60), BoardGold, () => Model?.CloseLeaderboard())
            .Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 120));
        boardClose = Ui.Label(close.Transform, "OverlayLeaderboardCloseLabel", "", 46, BoardInk).Fill(12);
        boardClose.Bold = true;
        boardPanel.SetActive(false);
    }
}
