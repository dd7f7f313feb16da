/*
 * Assembles the skin shop's page in code and wires it to a SkinUIView that runs it. Build makes
 * the page and the view first, because the buttons are given the view's methods as they are
 * created; it then adds the panel, the price, the two action buttons and the scrolling grid.
 * SkinButtonTemplate, BuildConfirm and ShopEffects each add their parts and store them in fields
 * of the same view, which is the only state the steps share. Nothing is kept between calls except
 * the focus frame's sprite.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Skins;

/// <summary>Builds the skin shop's page.</summary>
public static class ShopPageBuilder
{
    public const string ShopPanel = "ShopPanel";
    public const string ConfirmLayer = "ConfirmLayer";
    /// <summary>The skin shop's page.</summary>
    public const string PageName = "SkinPage";

    // Grid cells: five columns in sight, two to a column.
    private const float Cell = 172, Gap = 16, GridPad = 18;
    /// <summary>
    /// Works out to 960 by 388: five cells of 172, four gaps of 16 and 18 of padding at each end;
    /// then two cells, one gap and 28 to spare, of which the grid's top padding takes 14.
    /// </summary>
    private static readonly Vector2 ViewSize = new(5 * Cell + 4 * Gap + 2 * GridPad, 2 * Cell + Gap + 28);

    /// <summary>The skin shop's page: title and the way back, and under the lowered tower the panel with the
    /// price, the buy or play button and the scrolling grid; the confirmation card above it.</summary>
    public static ShopPageParts Build(Transform root, IShopHost host, Action onBack, Camera? mainCam)
    {
        var page = PageKit.Page(root, PageName);
        var back = ScreenStyle.RoundButton(page, "MenuButton", Icons.Back, onBack, 130);
        back.Place(new Vector2(0f, 1f), new Vector2(40, -45), new Vector2(130, 130));
        PageKit.Motion(back);
        var title = ScreenStyle.Shadowed(ScreenStyle.Term(page, "Title", "Skins", 84, ScreenStyle.Cream, bold: true));
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(800, 110));

        // Sits on a scene object with no parent, not under the page, so hiding the page does not
        // switch it off.
        var skinManager = new SceneObject("SkinManager").AddComponent<SkinManager>();
        // Must exist before any button below, since their callbacks are methods bound to this
        // instance.
        var view = page.SceneObject.AddComponent<SkinUIView>();
        view.ui_MainController = host;
        view.skinManager = skinManager;

        // From the top: a 30 margin, the 120 button row, a 24 gap, 400 for the grid and a 28
        // margin, 602 in all. The grid's view is only 388 high, so the gap above it comes to 36.
        const float panelHeight = 30 + 120 + 24 + 400 + 28;
        var shop = ScreenStyle.Card(page, ShopPanel, new Vector2(1020, panelHeight), ScreenStyle.Panel.WithAlpha(0.9f));
        shop.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1020, panelHeight));
        // Across the page's width, up to eleven columns of skins in a wide window.
        shop.Rect().AnchorMin = Vector2.Zero;
        shop.Rect().AnchorMax = new Vector2(1f, 0f);
        // With the anchors on the page's left and right edges the width here is a difference, not
        // a size: the panel is the page's width less 60, so a page 1080 wide gives 1020. It has to
        // follow Place, which was given a fixed width.
        shop.Rect().SizeDelta = new Vector2(-60, panelHeight);
        var cap = shop.SceneObject.AddComponent<CappedWidth>();
        // Eleven cells, ten gaps and the padding make 2088; the 60 is what the scroll view is
        // narrower than the panel, giving 2148.
        cap.MaxWidth = 11 * Cell + 10 * Gap + 2 * GridPad + 60;
        var s = shop.Transform;

        var price = Ui.Label(s, "PriceText", "", 66, Color.white);
        price.Bold = true;
        // Without wrapping, a long price shrinks from size 66 towards 30 on one line instead of
        // breaking into two.
        price.WordWrap = false;
        price.AutoSize = true;
        price.FontSizeMax = 66;
        price.FontSizeMin = 30;
        price.Alignment = TextAlign.Left;
        price.Sprites = SpriteSet.Default;
        price.Place(new Vector2(0f, 1f), new Vector2(48, -30), new Vector2(540, 120));
        ScreenStyle.Shadowed(price, 4);
        view.priceText = PageKit.Juicy(price, null);

        var buy = ScreenStyle.PillButton(s, "BuyButton", "Buy", ScreenStyle.Gold, ScreenStyle.Ink, view.OnGoingToPurchaseSkin, new Vector2(360, 120), Icons.Coin);
        buy.Place(new Vector2(1f, 1f), new Vector2(-40, -30), new Vector2(360, 120));
        // Moves the pivot to the centre, so that scaling happens about the middle of the button.
        // The next line makes up for it with half the size, 180 and 60: the right edge stays at
        // -220 + 180 = -40 and the top at -90 + 60 = -30.
        buy.Rect().Pivot = new Vector2(0.5f, 0.5f);
        buy.Rect().AnchoredPosition = new Vector2(-40 - 180, -30 - 60);
        PageKit.Motion(buy);
        // The coin keeps its own colours on the button.
        var coinIcon = buy.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        if (coinIcon != null) coinIcon.Color = Color.white;
        view.buyButton = buy.SceneObject;
        // Takes exactly the buy button's rectangle, so the two would cover each other if both were
        // active. Any change to the position or size of one must be made to the other.
        var play = ScreenStyle.PillButton(s, "PlayButton", "Play", ScreenStyle.Mint, Color.white, view.OnPlayButtonClick, new Vector2(360, 120), Icons.Play);
        play.Place(new Vector2(1f, 1f), new Vector2(-40, -30), new Vector2(360, 120));
        play.Rect().Pivot = new Vector2(0.5f, 0.5f);
        play.Rect().AnchoredPosition = new Vector2(-40 - 180, -30 - 60);
        PageKit.Motion(play);
        view.playButton = play.SceneObject;

        // The grid: a strip two cells high that scrolls sideways, with the focus marker over it.
        var scroll = Ui.ScrollView(s, "SkinScroll", out var content);
        scroll.Place(new Vector2(0.5f, 0f), new Vector2(0, 28), ViewSize);
        scroll.Rect().AnchorMin = Vector2.Zero;
        scroll.Rect().AnchorMax = new Vector2(1f, 0f);
        // Again a difference: 960 - 1020 = -60, so the strip stays 60 narrower than the panel at
        // any width, and a wider panel brings more columns into sight.
        scroll.Rect().SizeDelta = new Vector2(ViewSize.X - 1020, ViewSize.Y);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.Rows = 2;
        grid.CellSize = new Vector2(Cell, Cell);
        grid.Spacing = new Vector2(Gap, Gap);
        grid.PaddingLeft = grid.PaddingRight = GridPad;
        grid.PaddingTop = 14;
        view.skinScrollRect = scroll;
        view.skinButtonRoot = content.Transform;

        // A child of the scroll view and not of its content, so the grid does not lay it out as a
        // tile and it does not scroll along by itself.
        var hint = Ui.Image(scroll.Transform, "FocusHint", FocusFrame.Value, ScreenStyle.Gold);
        // Lets taps through to the tile under the marker.
        hint.RaycastTarget = false;
        // Reaches 9 beyond the tile on each side.
        hint.Rect().SizeDelta = new Vector2(Cell + 18, Cell + 18);
        view.focusHint = hint.Rect();

        view.skinButtonSource = SkinButtonTemplate(page, view);
        view.SkinButtonOriginTexture = SkinPictures.Plain();
        view.RandomButtonTexture = SkinPictures.Random();
        view.HammerButtonTexture = SkinPictures.Hammer();
        view.spriteAssets = SpriteSet.Default;

        BuildConfirm(page, view, panelHeight);
        ShopEffects(view, mainCam);
        // The view holds the marker's rectangle, while the caller gets the image of the same
        // marker.
        return new ShopPageParts { View = view, FocusHint = hint };
    }

    /// <summary>
    /// Drawn on first use and then shared by later builds. The absolute value turns the distance to
    /// a filled rounded box into an outline: points within 0.045 on either side of its edge come
    /// out negative and are painted, and the middle stays clear so the tile shows through.
    /// </summary>
    private static readonly Lazy<Sprite> FocusFrame = new(() => new Sprite("focus-frame", new PictureBuilder(192, 192)
        .Fill(p => MathF.Abs(Sdf.Box(p, Vector2.Zero, new(0.9f, 0.9f), 0.3f)) - 0.045f, Color.white)
        .Build("focus-frame")));

    /// <summary>The hidden button every grid button is a copy of: the picture, and over it the lock on its
    /// dark backdrop.</summary>
    private static SkinButton SkinButtonTemplate(Transform page, SkinUIView view)
    {
        // The parts laid over this face ignore raycasts, so a tap anywhere on the tile reaches
        // this button.
        var face = Ui.Button(page, "SkinButtonSource", Icons.RoundedRect(34), Color.white.WithAlpha(0.08f));
        face.Rect().SizeDelta = new Vector2(Cell, Cell);
        var b = face.SceneObject.AddComponent<SkinButton>();
        b.skinUIView = view;
        face.OnClick.AddListener(b.OnSkinButton);
        PageKit.Motion(face);
        var picture = Ui.RawImage(face.Transform, "Picture");
        picture.Fill(6);
        picture.RaycastTarget = false;
        b.image = picture;
        var lockBg = Ui.Image(face.Transform, "LockBg", Icons.RoundedRect(30), ScreenStyle.Night.WithAlpha(0.5f));
        lockBg.Fill(6);
        lockBg.RaycastTarget = false;
        b.bg = lockBg;
        var lockImg = Ui.Image(face.Transform, "Lock", Icons.Lock, Color.white);
        lockImg.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 34), new Vector2(58, 58));
        lockImg.Rect().Pivot = new Vector2(0.5f, 0.5f);
        lockImg.RaycastTarget = false;
        b.imageLock = lockImg;
        // The price under the lock, gold when the coins suffice and grey when they do not.
        var price = Ui.Label(face.Transform, "Price", "", 32, Color.white);
        price.Bold = true;
        price.WordWrap = false;
        price.AutoSize = true;
        price.FontSizeMax = 32;
        price.FontSizeMin = 20;
        // SkinButton writes the price as "<sprite=0>" and a number, and the coin is looked up in
        // this set.
        price.Sprites = SpriteSet.Default;
        price.RaycastTarget = false;
        price.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(Cell - 16, 40));
        ScreenStyle.Shadowed(price, 3);
        // Starts hidden because SetLockImageVisable returns early for the random and hammer
        // buttons, before it touches the price; this state is what keeps a price off them.
        price.SceneObject.SetActive(false);
        b.priceLabel = price;
        // The name on a dark band along the tile's foot.
        var band = Ui.Image(face.Transform, "NameBand", Icons.RoundedRect(16), ScreenStyle.Night.WithAlpha(0.82f));
        band.Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(Cell - 16, 40));
        band.RaycastTarget = false;
        var name = ScreenStyle.Term(band.Transform, "Name", "", 26, ScreenStyle.Cream, bold: true);
        name.FontSizeMin = 16;
        name.WordWrap = false;
        name.RaycastTarget = false;
        name.Fill(4);
        // SkinButton.SetName later sets the term on this component, which is why the label is made
        // as a term even though its text is still empty.
        b.nameText = name.SceneObject.GetComponent<LocalizedLabel>();
        // The tick of an owned skin, in the tile's top right corner.
        var badge = Ui.Image(face.Transform, "Owned", Icons.Circle, ScreenStyle.Mint);
        badge.Place(new Vector2(1f, 1f), new Vector2(-8, -8), new Vector2(44, 44));
        badge.RaycastTarget = false;
        var tick = Ui.Image(badge.Transform, "Tick", Icons.Check, Color.white);
        tick.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28, 28));
        tick.RaycastTarget = false;
        // Hidden for the same reason as the price: the special buttons never reach the line that
        // switches the tick.
        badge.SceneObject.SetActive(false);
        b.ownedBadge = badge.SceneObject;
        // The two lock looks are separate sprites because SkinButton swaps the lock's sprite and
        // leaves its tint alone. The tint is white, so these colours show unchanged.
        b.purchasable = Recolour(Icons.Lock, ScreenStyle.Gold, "lock-purchasable");
        b.nonePurchasable = Recolour(Icons.Lock, Color.FromHex("#9C95B8"), "lock-none-purchasable");
        // The template lives on the page, not in the grid's content, so it takes up no cell there.
        face.SceneObject.SetActive(false);
        return b;
    }

    /// <summary>
    /// Multiplies the red, green and blue of each four-byte pixel by the colour and leaves the
    /// fourth byte, so the shape's edges stay as they were. White takes on the colour in full and
    /// black stays black. The sprite must have a picture, and the colour's parts must lie within 0
    /// to 1 to fit a byte; fractions are cut off, so 255 times 0.5 gives 127.
    /// </summary>
    private static Sprite Recolour(Sprite s, Color c, string name)
    {
        var src = s.Picture!;
        // Works on a copy because the icon's pixels are shared: both recoloured locks and the
        // plain one start from the same picture, and the second tint would otherwise be laid over
        // the first.
        var px = (byte[])src.Pixels.Clone();
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(px[i] * c.r);
            px[i + 1] = (byte)(px[i + 1] * c.g);
            px[i + 2] = (byte)(px[i + 2] * c.b);
        }
        return new Sprite(name, new Picture(name, src.Width, src.Height, px));
    }

    /// <summary>The confirmation card over the shop panel, shown and hidden by its animator's "IsShowing".</summary>
    private static void BuildConfirm(Transform page, SkinUIView view, float panelHeight)
    {
        var layer = Ui.Node(page, ConfirmLayer);
        layer.GetComponent<RectTransform>()!.Stretch();
        // The name must match the path in PanelPose and the one given to the animator's
        // controller, or the clips find nothing to move. The size given here is replaced by Place
        // below.
        var card = ScreenStyle.Card(layer.Transform, "ConfirmPanel", new Vector2(820, 300), view.purchasableColor);
        // Over the grid, below the tower: the preview stays in sight while the player decides.
        card.Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(900, SkinUIView.ConfirmCardHeight));
        // The poses fade the card through this group's alpha.
        card.SceneObject.AddComponent<CanvasGroup>();
        view.bg = card;
        var c = card.Transform;
        var text = Ui.Label(c, "ConfirmText", "", 56, ScreenStyle.Cream);
        text.Bold = true;
        text.AutoSize = true;
        text.FontSizeMax = 56;
        text.FontSizeMin = 28;
        text.Place(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(720, 130));
        ScreenStyle.Shadowed(text, 4);
        view.confirmText = PageKit.Juicy(text, null);
        var confirm = ScreenStyle.PillButton(c, "ConfirmButton", "Buy", ScreenStyle.Gold, ScreenStyle.Ink, view.OnConfirmPurchaseSkin, new Vector2(420, 120), Icons.Check);
        confirm.Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(420, 120));
        confirm.Colors = confirm.Colors with { Disabled = new Color(0.55f, 0.55f, 0.6f, 0.6f) };
        // The view's confirmButton is this motion component rather than the button itself, so it
        // is added directly here and given its sounds by hand.
        var motion = confirm.SceneObject.AddComponent<SimpleUIButtonMotion>();
        motion.pressDownSFX = GameSounds.PressDown;
        motion.pressUpSFX = GameSounds.PressUp;
        view.confirmButton = motion;
        confirm.SceneObject.AddComponent<FocusDefault>();
        var close = ScreenStyle.RoundButton(c, "ConfirmCloseButton", Icons.Cross, view.OnNotGoingToPurchaseSkin, 100, ScreenStyle.PanelLight);
        // Hangs 20 over the card's top right corner in both directions.
        close.Place(new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(100, 100));
        PageKit.Motion(close);

        // Sits on the layer and not on the card, because the hidden pose deactivates the card and
        // would take an animator on it along.
        var animator = layer.AddComponent<Animator>();
        animator.Controller = AnimatorController.ShowHide("ConfirmPanel", SkinUIView.IsShowing,
            PanelPose("Hidden", false), PanelPose("Shown", true), 0.2f, 0.15f);
        view.prePurchaseAnimator = animator;
    }

    /// <summary>
    /// A clip with keys at time 0 only, so it is a still pose and the movement comes from the
    /// controller's blend between two of them. Shown is active, alpha 1 and scale 1; hidden is
    /// alpha 0, scale 0.85 and inactive. The active track is added first when showing and last when
    /// hiding, so the card is on before it is posed and goes off after.
    /// </summary>
    private static AnimationClip PanelPose(string name, bool on)
    {
        var clip = new AnimationClip(name);
        const string path = "ConfirmPanel";
        if (on) clip.Track(path, ClipProperty.Active, new ClipKey(0, 1));
        clip.Track(path, ClipProperty.GroupAlpha, new ClipKey(0, on ? 1 : 0));
        clip.Track(path, ClipProperty.Scale, new ClipKey(0, on ? 1 : 0.85f));
        if (!on) clip.Track(path, ClipProperty.Active, new ClipKey(0, 0));
        return clip;
    }

    /// <summary>The purchase's confetti and chime, and the sparks of a purchase that fails, in front of the
    /// game camera around the tower.</summary>
    private static void ShopEffects(SkinUIView view, Camera? mainCam)
    {
        // Without a camera the effects get no parent, and their offset of 6 ahead and 0.6 up
        // counts from the world's origin instead.
        var cam = mainCam?.Transform;
        var confetti = ShopBurst("PurchaseFX", cam, new Vector3(0f, 0.6f, 6f), 70, 0.9f,
            MinMaxColor.Between(Color.FromHex("#FFD166"), Color.FromHex("#FF7AA8")));
        // These settings replace the ones ShopBurst made, giving confetti that falls and lasts
        // longer; the sparks below keep the defaults, living 0.3 to 0.7 seconds.
        confetti.Main.GravityModifier = 0.35f;
        confetti.Main.StartSpeed = MinMaxFloat.Between(1.4f, 3.2f);
        confetti.Main.StartSize = MinMaxFloat.Between(0.08f, 0.18f);
        confetti.Main.StartLifetime = MinMaxFloat.Between(0.9f, 1.6f);
        view.purchasePar = confetti;
        confetti.SceneObject.AddComponent<Settings.CalmParticles>();
        var sparks = ShopBurst("CantBuyFX", cam, new Vector3(0f, 0.6f, 6f), 26, 0.5f,
            MinMaxColor.Between(Color.FromHex("#FF5A5A"), Color.FromHex("#FFA0A0")));
        view.cantBuyParticles = sparks;
        var audio = new SceneObject("PurchaseAudio").AddComponent<AudioSource>();
        // Silent until played, as the two bursts are.
        audio.PlayOnAwake = false;
        audio.Clip = ShopSounds.Purchase;
        audio.OutputGroup = PageKit.SfxGroup();
        view.purchaseAudioSource = audio;
    }

    /// <summary>
    /// Makes an effect that throws all its particles at once: no steady rate, one burst at time 0,
    /// no loop, and nothing until it is played. Lifetimes spread 40 percent either way around the
    /// given life.
    /// </summary>
    private static ParticleEffect ShopBurst(string name, Transform? parent, Vector3 at, int count, float life, MinMaxColor colour)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEffect>();
        e.Loop = false;
        e.Duration = 1.5f;
        e.PlayOnAwake = false;
        // Particles already in the air stay where they are in the world when the camera they hang
        // from moves.
        e.Main.SimulationSpace = ParticleSimulationSpace.World;
        // Room for two confetti bursts of 70 alive together; a third would make 210 and be cut
        // short.
        e.Main.MaxParticles = 200;
        e.Main.StartLifetime = MinMaxFloat.Between(life * 0.6f, life * 1.4f);
        e.Main.StartSpeed = MinMaxFloat.Between(0.8f, 2f);
        e.Main.StartSize = MinMaxFloat.Between(0.05f, 0.12f);
        e.Main.StartColor = colour;
        e.Shape.Kind = ParticleShapeKind.Sphere;
        e.Shape.Radius = 0.3f;
        e.Emission.RateOverTime = 0f;
        e.Emission.Bursts.Add(new ParticleBurst(0f, count));
        e.SizeOverLifetime.Start = 1f;
        e.SizeOverLifetime.End = 0.2f;
        e.Additive = true;
        return e;
    }
}
