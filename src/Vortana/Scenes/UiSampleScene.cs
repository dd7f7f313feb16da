/*
 * Builds the whole page in one pass, with nothing returned or kept: a camera, a screen canvas with
 * the bars, texts, card, buttons and icon strip, and last a small canvas in the world that needs
 * the camera. Each element is made by a `Ui` helper and then placed by an anchor (0 to 1 across
 * its parent), an offset from it and a size. Texts shown in the current language are given as
 * terms, the others as literal rich text.
 */
using System.Numerics;
using Vortana.Languages;

namespace Vortana.Scenes;

/// <summary>A sample page of the user-interface layer: localized labels, rich text with inline sprites,
/// buttons, icons, a scrolling strip, the language button and a floating label, in the current language.</summary>
public static class UiSampleScene
{
    public const string Name = "UiSample";

    /// <summary>
    /// The alpha of 0.82 lets the backdrop show through the card.
    /// </summary>
    private static readonly Color Panel = new(0.1f, 0.09f, 0.2f, 0.82f);
    private static readonly Color Accent = Color.FromHex("#FFC629");

    /// <summary>
    /// The engine is used only to look up the localization manager for the language icons.
    /// </summary>
    public static void Build(GameEngine engine)
    {
        var camObj = new SceneObject("Main Camera");
        camObj.Transform.Position = new Vector3(0, 2, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 5;
        cam.BackgroundColor = Color.FromHex("#3B2F6B");

        var canvas = Ui.Canvas("SampleCanvas");
        var root = canvas.Transform;
        Ui.Image(root, "Backdrop", null, Color.FromHex("#2A2250").WithAlpha(0.55f)).Fill();
        var play = Ui.PlayArea(root);

        // Top bar: coins, hammers, sound, language.
        Ui.Label(root, "CoinText", "<sprite=0> 1250", 56).Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(360, 90)).Alignment = TextAlign.Left;
        Ui.Label(root, "HammerText", "<sprite=1> 3", 56).Place(new Vector2(0, 1), new Vector2(40, -130), new Vector2(360, 90)).Alignment = TextAlign.Left;
        Ui.Button(root, "SoundBtn", Icons.SpeakerOn).Place(new Vector2(1, 1), new Vector2(-220, -50), new Vector2(120, 120));
        var langImg = Ui.Image(root, "LanguageBtn", null);
        langImg.Place(new Vector2(1, 1), new Vector2(-50, -50), new Vector2(130, 130));
        // The button and the selector sit on the image's own object, so a click on the picture
        // reaches the selector, which also holds that image.
        var langBtn = langImg.SceneObject.AddComponent<Button>();
        var selector = langImg.SceneObject.AddComponent<LocalizationSelector>();
        selector.languageBtnImg = langImg;
        // Built from the selector's own language array, so the selector has to be added first.
        selector.languageIcon = LanguageIcons.Create(selector.languagesTypesArray, LocalizationManager.TryOf(engine));
        langBtn.OnClick.AddListener(selector.OnButtonDown);

        // Title and subtitle.
        var title = Ui.LocalizedLabel(root, "Title", "LanguageLocal", 110, Accent);
        // The offsets down the page are worked out by hand from the heights: the title starts at
        // -230 and is 140 high, so it ends at -370 and the next text starts at -380. A taller
        // element means moving all those below it.
        title.Place(new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(1000, 140)).Bold = true;
        title.SceneObject.AddComponent<Shadow>().EffectDistance = new Vector2(4, -5);
        var rate = Ui.LocalizedLabel(root, "RateTitle", "RateTitle", 44);
        rate.Place(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(960, 150));
        // Relies on the helper having put a LocalizedLabel on the same object; without one this
        // line throws.
        rate.SceneObject.GetComponent<LocalizedLabel>()!.ReplaceGameTitle = true;
        rate.AutoSize = true;
        rate.FontSizeMin = 28;
        rate.FontSizeMax = 44;

        // A card with the AR alert.
        var card = Ui.Image(root, "Card", Icons.RoundedRect(36), Panel);
        card.Place(new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(980, 380));
        // Both texts are children of the card and move with it. They share its height of 380
        // exactly: 30 + 80 from the top, 30 + 240 from the bottom.
        Ui.LocalizedLabel(card.Transform, "CardTitle", "ARAlertTitle", 60, Accent).Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(900, 80)).Bold = true;
        Ui.LocalizedLabel(card.Transform, "CardText", "ARAlert", 40).Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(900, 240));

        // Rich text: tinted sprite, number then sprite, sizes and colours.
        Ui.Label(root, "Banner", "<sprite=0 color=#FFAE00FF>37   <size=70%>x</size><b><color=#7CF29A>2</color></b>   128 <sprite=1>", 72)
            .Place(new Vector2(0.5f, 1), new Vector2(0, -960), new Vector2(1000, 100));

        // Buttons with localized labels.
        ButtonWithTerm(root, "ContinueBtn", "Continue?", Accent, Color.FromHex("#3A2A00"), new Vector2(-250, -1080));
        // Two columns at x -250 and 250: buttons 440 wide leave a gap of 60 between them, and rows
        // 140 apart leave 20.
        ButtonWithTerm(root, "DoubleBtn", "DoubleReward", Color.FromHex("#5ED1A8"), Color.FromHex("#0F3A2C"), new Vector2(250, -1080));
        ButtonWithTerm(root, "FreeBtn", "Free", Color.FromHex("#FF7A8A"), Color.white, new Vector2(-250, -1220));
        ButtonWithTerm(root, "OwnedBtn", "Owend", Color.FromHex("#8AA4FF"), Color.white, new Vector2(250, -1220));

        // A strip of every icon that scrolls sideways.
        var strip = Ui.ScrollView(root, "IconStrip", out var content);
        strip.Place(new Vector2(0.5f, 1), new Vector2(0, -1370), new Vector2(1000, 150));
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.Rows = 1;
        grid.CellSize = new Vector2(130, 130);
        grid.Spacing = new Vector2(24, 0);
        grid.PaddingLeft = grid.PaddingRight = 10;
        grid.PaddingTop = 10;
        // The buttons get no place of their own, as the grid lays them out: each takes 130 + 24 =
        // 154 units, so a strip of 1000 shows six whole icons and part of a seventh.
        foreach (var icon in Icons.All())
            Ui.Button(content.Transform, "Icon-" + icon.Name, icon, icon == Icons.Coin || icon == Icons.Hammer ? Color.white : Color.FromHex("#E8E4FF"));

        // The play button and the hold tip at the bottom.
        var start = Ui.Button(root, "StartBtn", Icons.Circle, Accent);
        // From the bottom up, the hold tip spans 30 to 110, this button 120 to 320, and the skip
        // tip starts at 340.
        start.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(200, 200));
        Ui.Image(start.Transform, "PlayIcon", Icons.Play, Color.FromHex("#3A2A00")).Place(new Vector2(0.5f, 0.5f), new Vector2(8, 0), new Vector2(110, 110));
        Ui.LocalizedLabel(root, "HoldTip", "HOLD", 60).Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(600, 80)).Bold = true;
        Ui.LocalizedLabel(root, "SkipTip", "Touch to skip", 36, new Color(1, 1, 1, 0.7f)).Place(new Vector2(0.5f, 0), new Vector2(0, 340), new Vector2(900, 50));

        // A floating label in the world, above where the tower would stand.
        var world = Ui.WorldCanvas("FloatingCanvas", cam, new Vector2(300, 120), 0.006f);
        // A position in the scene, unlike the canvas offsets above; 300 by 120 units at 0.006 make
        // a label of 1.8 by 0.72.
        world.Transform.Position = new Vector3(1.4f, 3.4f, 0);
        Ui.Label(world.Transform, "FloatingScore", "<sprite=0 color=#FFAE00FF>12", 80).Fill();

        _ = play;
    }

    /// <summary>
    /// The label fills the button less a margin of 16 and sizes itself between 24 and 50, so a long
    /// translation shrinks before it overflows.
    /// </summary>
    private static void ButtonWithTerm(Transform root, string name, string term, Color color, Color text, Vector2 pos)
    {
        var b = Ui.Button(root, name, Icons.RoundedRect(40), color);
        b.Place(new Vector2(0.5f, 1), pos, new Vector2(440, 120));
        var l = Ui.LocalizedLabel(b.Transform, "Text", term, 50, text);
        l.Fill(16);
        l.Bold = true;
        l.AutoSize = true;
        l.FontSizeMin = 24;
        l.FontSizeMax = 50;
    }
}
