/*
 * Lays out the settings card from a running row number, where each row is a label on the left and
 * a control on the right. The controls keep no copy of a setting: toggles and value labels get
 * delegates that read the live GameSettings, and clicks write back to it. SettingsPage, on the
 * canvas object, receives the references it needs and stays active while its panel is hidden. The
 * on-screen keyboard comes last, since it needs the finished name field and has to cover the lower
 * rows.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.Options;
using Vortana.Settings;

namespace Vortana.Scenes;

/// <summary>Builds the settings page: a card of rows, each a term on the left and its control on the right,
/// on a canvas over the screens and the pause page, under the overlays.</summary>
public static class SettingsPageBuilder
{
    public const string CanvasName = "SettingsCanvas";
    /// <summary>
    /// Above PausePageBuilder.SortOrder (200), as this page can open over the pause page.
    /// </summary>
    public const int SortOrder = 300;
    /// <summary>
    /// Distance between the centres of neighbouring rows; labels, controls and the rules between
    /// rows all derive from it.
    /// </summary>
    private const float RowHeight = 124f;
    private const float CardWidth = 980f;

    /// <summary>
    /// Installs the settings first and then takes the SettingsSystem from the engine's services,
    /// because the window mode and scale rows need both. The page is returned hidden.
    /// </summary>
    public static SettingsPage Build(GameEngine engine)
    {
        var settings = SettingsInstall.Install(engine, null);
        var system = engine.RequireService<SettingsSystem>();
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        var page = canvas.SceneObject.AddComponent<SettingsPage>();
        page.Settings = settings;
        var root = Ui.Page(canvas.Transform, "SettingsPagePanel");
        page.Root = root.SceneObject;

        // The dim takes every click beneath the page.
        var dim = Ui.Image(root.Transform, "Dim", null, ScreenStyle.Dim);
        dim.Fill();

        // Opaque: the option page beneath must not show through the rows.
        var card = ScreenStyle.Card(root.Transform, "Card", new Vector2(CardWidth, 1660), ScreenStyle.Panel.WithAlpha(1f));
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 1660));
        var c = card.Transform;
        var title = ScreenStyle.Term(c, "Title", SettingsTerms.More, 68, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(700, 100));
        var close = ScreenStyle.RoundButton(c, "SettingsCloseButton", Icons.Cross, page.Close, 100, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(100, 100));
        PageKit.Motion(close);

        int row = 0;
        // Slider places itself at row 0 whatever the counter says, so the volume has to remain the
        // first row. The rows after it take their place from the counter and can be reordered by
        // moving their lines.
        var slider = Slider(RowLabel(c, SettingsTerms.Volume, row), settings);
        page.Slider = slider;
        row++;
        Toggle(c, "MuteInBackgroundToggle", SettingsTerms.MuteInBackground, row++, () => settings.MuteInBackground, v => settings.MuteInBackground = v);
        Toggle(c, "ReduceMotionToggle", SettingsTerms.ReduceMotion, row++, () => settings.ReduceMotion, v => settings.ReduceMotion = v);
        Toggle(c, "ShakeToggle", SettingsTerms.Shake, row++, () => settings.Shake, v => settings.Shake = v);
        // Window mode and interface scale are changed through ChangeDisplayGuarded, whereas the
        // frame rate below cycles directly. A new row that alters the display belongs on the
        // guarded path.
        Cycle(c, "WindowModeButton", SettingsTerms.WindowMode, row++,
            () => system.ChangeDisplayGuarded(settings.CycleWindowMode), () => WindowModeText(engine, settings.WindowMode));
        Cycle(c, "FrameRateButton", SettingsTerms.FrameRate, row++, settings.CycleFrameRate, () => FrameRateText(engine, settings.FrameRate));
        Cycle(c, "UiScaleButton", SettingsTerms.UiScale, row++,
            () => system.ChangeDisplayGuarded(settings.CycleUiScale), () => UiScaleText(engine, settings.UiScale, system.AutoScale));
        page.NameField = NameField(c, row++, settings, engine);
        Toggle(c, "TapToPlaceToggle", SettingsTerms.TapToPlace, row++, () => settings.TapToPlace, v => settings.TapToPlace = v);

        var reset = ScreenStyle.PillButton(c, "ResetSettingsButton", SettingsTerms.Reset, ScreenStyle.PanelLight, ScreenStyle.Cream,
            page.OnResetClick, new Vector2(560, 110), Icons.Refresh);
        reset.Place(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(560, 110));
        PageKit.Motion(reset);
        // Runs after the name row, because it reads the field stored in page.NameField.
        Keyboard(c, page.NameField, engine);

        root.SceneObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// The centre of a row, measured down from the card's top edge: row 0 is at -270, row 3 at -270
    /// - 372 = -642 and row 8, the last one in use, at -1262. The card's fixed height of 1660 does
    /// not grow with added rows.
    /// </summary>
    private static float RowY(int row) => -270 - row * RowHeight;

    /// <summary>Places a control by its centre.</summary>
    private static T Centred<T>(T c, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        // The pivot is set after Place, so the position means the centre whatever pivot Place
        // leaves behind.
        c.Place(anchor, position, size);
        c.Rect().Pivot = new Vector2(0.5f, 0.5f);
        return c;
    }

    /// <summary>The row's term on the left half of the card; returns the card for the control on its right.</summary>
    private static Transform RowLabel(Transform card, string term, int row)
    {
        var label = ScreenStyle.Term(card, term + "Label", term, 42, ScreenStyle.Cream);
        label.Alignment = TextAlign.Left;
        label.FontSizeMin = 24;
        // The label is 500 wide and starts 60 from the card's left edge, so its centre is at 60 +
        // 250 = 310.
        Centred(label, new Vector2(0f, 1f), new Vector2(60 + 250, RowY(row)), new Vector2(500, RowHeight - 14));
        // The rule is drawn on a row's upper edge, so the first row has none. For row 1 it lies at
        // -394 + 62 = -332, halfway between the centres at -270 and -394.
        if (row > 0)
        {
            var line = Ui.Image(card, term + "Rule", null, ScreenStyle.PanelLight.WithAlpha(0.6f));
            line.RaycastTarget = false;
            Centred(line, new Vector2(0.5f, 1f), new Vector2(0, RowY(row) + RowHeight * 0.5f), new Vector2(CardWidth - 100, 2));
        }
        return card;
    }

    /// <summary>
    /// The centre of a control whose right edge stays 60 inside the card, so controls of different
    /// widths line up on the right. It needs an anchor at the card's top right corner. A width of
    /// 150 gives x = -135, which spans -210 to -60.
    /// </summary>
    private static Vector2 ControlAt(int row, float width) => new(-60 - width * 0.5f, RowY(row));

    private static VolumeSlider Slider(Transform card, GameSettings settings)
    {
        const float width = 380f, trackWidth = 220f;
        // A clear image as the body gives the whole 380 by 100 area to the pointer; the track,
        // fill and knob give up their raycasts so that they don't take presses from it.
        var body = Ui.Image(card, "VolumeSlider", null, Color.clear);
        Centred(body, new Vector2(1f, 1f), ControlAt(0, width), new Vector2(width, 100));
        var slider = body.SceneObject.AddComponent<VolumeSlider>();
        // The page's ring starts on the volume, so Left and Right step it from the first press.
        body.SceneObject.AddComponent<FocusDefault>();
        slider.Settings = settings;

        var track = Ui.Image(body.Transform, "Track", Icons.RoundedRect(12), SettingsToggle.OffColor);
        track.RaycastTarget = false;
        // The track runs from 20 to 240 inside the 380 wide body, which leaves 140 on the right
        // for the percentage.
        Centred(track, new Vector2(0f, 0.5f), new Vector2(20 + trackWidth * 0.5f, 0), new Vector2(trackWidth, 24));
        var fill = Ui.Image(track.Transform, "Fill", Icons.RoundedRect(12), ScreenStyle.Gold);
        fill.RaycastTarget = false;
        var fr = fill.Rect();
        // Anchors across the whole track with no size delta make the fill start at full width, and
        // the knob below likewise starts at the right end. The left pivot keeps the fill's left
        // edge in place if its width is changed.
        fr.AnchorMin = Vector2.Zero;
        fr.AnchorMax = Vector2.One;
        fr.Pivot = new Vector2(0f, 0.5f);
        fr.SizeDelta = Vector2.Zero;
        var knob = Ui.Image(track.Transform, "Knob", Icons.Circle, ScreenStyle.Cream);
        knob.RaycastTarget = false;
        Centred(knob, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        slider.Track = track.Rect();
        slider.Fill = fr;
        slider.Knob = knob.Rect();

        var value = Ui.Label(body.Transform, "VolumeValue", "", 38, ScreenStyle.Cream);
        value.Bold = true;
        value.WordWrap = false;
        value.Alignment = TextAlign.Right;
        value.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110, 60));
        // The text is read from the settings rather than from the slider, so a change made
        // elsewhere, such as a reset, can show here too.
        value.SceneObject.AddComponent<ValueLabel>().Read = () => Percent(settings.Volume);
        return slider;
    }

    /// <summary>
    /// One ready string per step of ten, so reading the volume label builds no new text.
    /// </summary>
    private static readonly string[] percents = MakePercents();

    private static string[] MakePercents()
    {
        var p = new string[11];
        for (int i = 0; i <= 10; i++) p[i] = (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        return p;
    }

    /// <summary>
    /// Rounds down to a step of ten and clamps the index, so a value out of range can't run past
    /// the table: 37 gives "30 %", 105 gives "100 %" and -25 gives "0 %".
    /// </summary>
    private static string Percent(int value) => percents[Math.Clamp(value / 10, 0, 10)];

    /// <summary>
    /// Builds a switch row. The get and set delegates are the only link to the setting, so one
    /// component serves them all.
    /// </summary>
    private static void Toggle(Transform card, string name, string term, int row, Func<bool> get, Action<bool> set)
    {
        RowLabel(card, term, row);
        var b = Ui.Button(card, name, Icons.RoundedRect(38), SettingsToggle.OffColor);
        Centred(b, new Vector2(1f, 1f), ControlAt(row, 150), new Vector2(150, 76));
        var toggle = b.SceneObject.AddComponent<SettingsToggle>();
        toggle.Get = get;
        toggle.Set = set;
        toggle.Track = b.SceneObject.GetComponent<Image>();
        var knob = Ui.Image(b.Transform, "Knob", Icons.Circle, ScreenStyle.Cream);
        knob.RaycastTarget = false;
        // Anchored at 0.26 of the 150 wide track, the knob's centre is 39 from the left and the
        // knob spans 9 to 69. Together with OffColor this is the off position, whatever the
        // setting holds at this point.
        Centred(knob, new Vector2(0.26f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        toggle.Knob = knob.Rect();
        // The listener is added here and not passed to Ui.Button, because the toggle can only be
        // created on the finished button.
        b.OnClick.AddListener(toggle.Flip);
        PageKit.Motion(b);
    }

    /// <summary>
    /// Builds a row whose button steps to the next value. The click changes only the setting; the
    /// text comes from the value delegate through ValueLabel, so onClick need not touch the label.
    /// The font may shrink from 38 to 22 to fit long translations.
    /// </summary>
    private static void Cycle(Transform card, string name, string term, int row, Action onClick, Func<string> value)
    {
        RowLabel(card, term, row);
        var b = Ui.Button(card, name, Icons.RoundedRect(44), ScreenStyle.PanelLight, onClick);
        Centred(b, new Vector2(1f, 1f), ControlAt(row, 360), new Vector2(360, 92));
        var l = Ui.Label(b.Transform, "Value", "", 38, ScreenStyle.Cream);
        l.Bold = true;
        l.AutoSize = true;
        l.FontSizeMax = 38;
        l.FontSizeMin = 22;
        l.Fill(12);
        l.SceneObject.AddComponent<ValueLabel>().Read = value;
        PageKit.Motion(b);
    }

    /// <summary>
    /// Builds the name row as a button whose click begins the editing. Hint and font are passed as
    /// delegates, so they are looked up when the field asks and can follow a change of language.
    /// </summary>
    private static PlayerNameField NameField(Transform card, int row, GameSettings settings, GameEngine engine)
    {
        RowLabel(card, SettingsTerms.PlayerName, row);
        var frame = Ui.Button(card, "PlayerNameField", Icons.RoundedRect(20), PlayerNameField.IdleFrame);
        Centred(frame, new Vector2(1f, 1f), ControlAt(row, 360), new Vector2(360, 92));
        var text = Ui.Label(frame.Transform, "Text", "", 36, Color.white);
        text.AutoSize = true;
        text.FontSizeMax = 36;
        text.FontSizeMin = 20;
        text.WordWrap = false;
        text.Fill(14);
        var field = frame.SceneObject.AddComponent<PlayerNameField>();
        field.Settings = settings;
        field.Text = text;
        field.Frame = frame.SceneObject.GetComponent<Image>();
        field.Hint = () => Term(engine, SettingsTerms.PlayerNameHint);
        field.FontFor = name => NameFont(engine, name);
        frame.OnClick.AddListener(field.BeginEdit);
        return field;
    }

    /// <summary>The on-screen keyboard over the card's lower rows, shown while the name is typed.</summary>
    private static void Keyboard(Transform card, PlayerNameField field, GameEngine engine)
    {
        const float key = 78f, gap = 6f;
        var panel = ScreenStyle.Card(card, "OnScreenKeyboard", new Vector2(CardWidth - 40, 420), ScreenStyle.Night);
        panel.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(CardWidth - 40, 420));
        // On the card, which stays on, so it can show and hide its panel.
        var kb = card.SceneObject.AddComponent<OnScreenKeyboard>();
        kb.Field = field;
        // Key caps use the "English" font whatever the game's language; without a
        // LocalizationManager the delegate returns null.
        kb.KeyFont = () => LocalizationManager.TryOf(engine)?.FontFor("English");
        kb.Panel = panel.SceneObject;
        int n = OnScreenKeyboard.Columns * OnScreenKeyboard.Rows;
        kb.Keys = new Button[n];
        kb.KeyLabels = new Label[n];
        // The x of the first key's centre, chosen so that the block is centred on the panel. With
        // ten columns, for example, the block is 10 * 84 - 6 = 834 wide, so the first centre is at
        // -417 + 39 = -378.
        float left = -(OnScreenKeyboard.Columns * (key + gap) - gap) * 0.5f + key * 0.5f;
        for (int i = 0; i < n; i++)
        {
            int col = i % OnScreenKeyboard.Columns, r = i / OnScreenKeyboard.Columns;
            // A for loop has a single variable that all its lambdas would share, so without this
            // copy every key would press the value i has after the loop, n, which is no key's
            // index.
            int index = i;
            var b = Ui.Button(panel.Transform, "KeyboardKey" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Icons.RoundedRect(16), ScreenStyle.PanelLight, () => kb.Press(index));
            // Keys fill the grid row by row from the top left; the row centres are at -63, -147
            // and -231.
            Centred(b, new Vector2(0.5f, 1f), new Vector2(left + col * (key + gap), -24 - key * 0.5f - r * (key + gap)), new Vector2(key, key));
            var l = Ui.Label(b.Transform, "Text", "", 40, ScreenStyle.Cream);
            l.Bold = true;
            l.WordWrap = false;
            l.Fill();
            kb.Keys[i] = b;
            kb.KeyLabels[i] = l;
        }
        // The bottom row's centre: -24 - 252 - 50 = -326. The 3 is the number of key rows written
        // out, so it has to change together with OnScreenKeyboard.Rows. The third row ends at -270
        // and these keys, 84 tall, start at -284, which leaves 14 between them.
        float y = -24 - 3 * (key + gap) - 50;
        // The x positions and widths in this row depend on each other, with 10 between neighbours:
        // layout -415 to -265, shift -255 to -145, space -135 to 175, backspace 185 to 315 and
        // done 325 to 445. Widening one key means moving the others.
        var layoutKey = SmallKey(panel.Transform, "KeyboardLayoutButton", kb.NextLayout, -340, y, 150);
        kb.LayoutLabel = layoutKey.GetComponentInChildren<Label>();
        SmallKey(panel.Transform, "KeyboardShiftButton", kb.Shift, -200, y, 110).GetComponentInChildren<Label>()!.Text = "Aa";
        SmallKey(panel.Transform, "KeyboardSpaceButton", kb.Space, 20, y, 310);
        var delete = SmallKey(panel.Transform, "KeyboardBackspaceButton", kb.Delete, 250, y, 130);
        var back = Ui.Image(delete.Transform, "Icon", Icons.Back, ScreenStyle.Cream);
        back.RaycastTarget = false;
        Centred(back, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52));
        var done = Ui.Button(panel.Transform, "KeyboardDoneButton", Icons.RoundedRect(16), ScreenStyle.Gold, kb.Done);
        Centred(done, new Vector2(0.5f, 1f), new Vector2(385, y), new Vector2(120, 84));
        var check = Ui.Image(done.Transform, "Icon", Icons.Check, ScreenStyle.Ink);
        check.RaycastTarget = false;
        Centred(check, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52));
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The label starts empty and the caller decides what the key shows: a text, an icon added over
    /// it, or nothing, as on the space key.
    /// </summary>
    private static Button SmallKey(Transform panel, string name, Action onClick, float x, float y, float width)
    {
        var b = Ui.Button(panel, name, Icons.RoundedRect(16), ScreenStyle.PanelLight, onClick);
        Centred(b, new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(width, 84));
        var l = Ui.Label(b.Transform, "Text", "", 36, ScreenStyle.Cream);
        l.Bold = true;
        l.WordWrap = false;
        l.Fill();
        return b;
    }

    // A name is drawn with the face of its script: kana and Han in the Japanese face, Hangul in the Korean,
    // the rest in the Latin one (which holds Cyrillic too); none while nothing is typed (the hint's language).
    private static FontAsset? NameFont(GameEngine engine, string name)
    {
        var terms = LocalizationManager.TryOf(engine);
        if (terms == null || name.Length == 0) return null;
        string language = "English";
        // The first Korean or Japanese character decides and ends the search; Latin letters before
        // it don't count. "A" followed by a kana and then a Hangul syllable is therefore drawn in
        // the Japanese font.
        foreach (char ch in name)
        {
            if (ch is >= '\uAC00' and <= '\uD7A3' or >= '\u3131' and <= '\u318E') { language = "Korean"; break; }
            if (ch is >= '\u3041' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF') { language = "Japanese"; break; }
        }
        return terms.FontFor(language);
    }

    /// <summary>
    /// Falls back to the term's own key when there is no LocalizationManager or it returns null, so
    /// a label still shows something.
    /// </summary>
    private static string Term(GameEngine engine, string term) => LocalizationManager.TryOf(engine)?.Get(term) ?? term;

    private static string WindowModeText(GameEngine engine, WindowMode mode) => Term(engine, mode switch
    {
        WindowMode.Fullscreen => SettingsTerms.ModeFullscreen,
        WindowMode.Borderless => SettingsTerms.ModeBorderless,
        _ => SettingsTerms.ModeWindow,
    });

    /// <summary>
    /// Two values are markers and not rates: 0 is shown as the vsync term and -1 as the unlimited
    /// one. Both must be caught before the number is formatted.
    /// </summary>
    private static string FrameRateText(GameEngine engine, int fps) => fps switch
    {
        0 => Term(engine, SettingsTerms.Vsync),
        -1 => Term(engine, SettingsTerms.Unlimited),
        _ => SettingValues.FrameRateName(fps),
    };

    /// <summary>
    /// A scale of 0 means automatic, and the text then carries the scale in effect: with auto at
    /// 125, "{percent}" in the translated term becomes "125 %". A translation without that
    /// placeholder is shown as it is.
    /// </summary>
    private static string UiScaleText(GameEngine engine, int scale, int auto) => scale == 0
        ? Term(engine, SettingsTerms.ScaleAuto).Replace("{percent}", Percent100(auto))
        : Percent100(scale);

    private static string Percent100(int p) => p.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
