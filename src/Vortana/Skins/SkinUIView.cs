using System.Collections;
using System.Numerics;
using Vortana.Common;
using Vortana.Languages;
using Vortana.Records;

namespace Vortana.Skins;

/// <summary>
/// The skin shop: a sideways-scrolling grid two to a column (the random button, the hammer button, then every
/// skin), a marker over the focused button, the price label with the buy or play button, and the confirmation
/// panel. Tapping a skin tries it on at once; buying goes through the panel; hammers sell for 200 coins.
/// </summary>
public sealed class SkinUIView : Component, ISkinPage
{
    /// <summary>The focus before any button has had it.</summary>
    public const int NoFocus = 9999;
    /// <summary>The confirmation panel's animator parameter.</summary>
    public const string IsShowing = "IsShowing";

    /// <summary>The shop of the running scene.</summary>
    public static SkinUIView? instance
    {
        get => GameEngine.Current?.Instances.Get<SkinUIView>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    public IShopHost? ui_MainController;
    /// <summary>The grid's container.</summary>
    public Transform? skinButtonRoot;
    /// <summary>Hidden template of every grid button.</summary>
    public SkinButton? skinButtonSource;
    public SkinManager? skinManager;
    /// <summary>Id of the focused button.</summary>
    public int focusID = NoFocus;
    public SceneObject? buyButton;
    public SceneObject? playButton;
    /// <summary>Price or state of the focused button.</summary>
    public JuicyTextMeshPro? priceText;
    /// <summary>Marker kept over the focused button.</summary>
    public RectTransform? focusHint;
    public ScrollView? skinScrollRect;
    /// <summary>Plain picture for skins without one of their own, tinted with their equator colour.</summary>
    public Texture? SkinButtonOriginTexture;
    public Texture? RandomButtonTexture;
    public Texture? HammerButtonTexture;
    /// <summary>Every grid button in display order.</summary>
    public readonly List<SkinButton> skinButtons = new();
    /// <summary>Hammer stock on the hammer button, made by <see cref="GenerateHammerButton"/>.</summary>
    public Label? hammerText;
    public JuicyTextMeshPro? hammerJuicyText;
    /// <summary>Inline sprites of the hammer stock label.</summary>
    public SpriteSet? spriteAssets;
    public FontAsset? fontNotoSans;
    /// <summary>Shadow of the hammer stock label.</summary>
    public Color fontMaterailNotoSansShadow = new(0f, 0f, 0f, 0.55f);
    /// <summary>Plays on a successful skin purchase.</summary>
    public ParticleEffect? purchasePar;
    public AudioSource? purchaseAudioSource;
    /// <summary>The confirmation panel; its bool "IsShowing" shows it.</summary>
    public Animator? prePurchaseAnimator;
    public SimpleUIButtonMotion? confirmButton;
    public JuicyTextMeshPro? confirmText;
    /// <summary>Panel backdrop when the coins suffice.</summary>
    public Color purchasableColor = Color.FromHex("#3A3170");
    /// <summary>Panel backdrop when they don't.</summary>
    public Color nonePurchasableColor = Color.FromHex("#2B2452");
    /// <summary>The panel's backdrop.</summary>
    public Image? bg;
    /// <summary>Plays when a purchase fails.</summary>
    public ParticleEffect? cantBuyParticles;
    /// <summary>Colour of the price when the coins suffice.</summary>
    public Color affordableColor = Color.FromHex("#FFD166");

    /// <summary>The term the confirmation panel shows ("ConfirmPurchase" or "NotEnoughMoney"), empty before.</summary>
    public string confirmTerm = "";

    private bool ready;
    private readonly List<SkinButton> owned = new(), locked = new();
    private readonly List<int> candidates = new();
    private WaitUntil? menuReached;

    protected override void Awake()
    {
        instance = this;
        if (SkinLibrary.TryInstance() == null)
        {
            // Without a catalogue the shop offers nothing to buy or wear.
            buyButton?.SetActive(false);
            playButton?.SetActive(false);
            return;
        }
        Init();
        ready = true;
    }

    protected override void OnDestroy() => GameEngine.Current?.Instances.Clear(this);

    protected override void OnEnable()
    {
        if (!ready) return;
        SetFocus(GameDataManager.GetLastAvailableSkinID(), false);
        ReArrangeSkinList();
        RefreshHammerText();
        // The coins may have changed since the last visit (a round, the gift): the locks show what they buy now.
        RefreshSkinButtonLockStatus();
    }

    protected override void Update()
    {
        if (focusHint == null) return;
        SkinButton? target = null;
        if (focusID >= 0) target = FindButton(focusID);
        else if (focusID == SkinButton.HammerID && skinButtons.Count > 1) target = skinButtons[1];
        else if (focusID == SkinButton.RandomID && skinButtons.Count > 0) target = skinButtons[0];
        if (target == null) return;
        var rt = target.SceneObject.GetComponent<RectTransform>();
        if (rt != null) focusHint.CanvasPosition = rt.CanvasPosition;
    }

    private SkinButton? FindButton(int id)
    {
        for (int i = 0; i < skinButtons.Count; i++) if (skinButtons[i].id == id) return skinButtons[i];
        return null;
    }

    /// <summary>Builds the grid from the catalogue and gives the first focus.</summary>
    public void Init()
    {
        skinButtonSource?.SceneObject.SetActive(false);
        focusID = NoFocus;
        GenerateRandomButton();
        GenerateHammerButton();
        var status = GameDataManager.GetAllSkinAvailableStatus();
        var all = SkinLibrary.AllSkin;
        for (int i = 0; i < all.Count; i++)
        {
            var skin = all[i];
            var b = Copy("Skin" + skin.uniqueID, skin.uniqueID);
            b.SetName(SkinButton.NameTerm(skin));
            b.SetLockImageVisable(!status[skin.uniqueID]);
            b.SceneObject.SetActive(true);
            if (skin.buttonTexture != null) b.SetImageTexture(skin.buttonTexture);
            else b.SetImageColor(skin.equatorColor);
        }
        int first;
        if (GameDataManager.GetSkinIsRandom()) first = SkinButton.RandomID;
        else
        {
            int last = GameDataManager.GetLastAvailableSkinID();
            first = GameDataManager.GetSkinAvailable(last) && SkinLibrary.GetSkinByID(last) != null ? last : SkinButton.RandomID;
        }
        SetFocus(first, false);
    }

    private SkinButton Copy(string name, int id)
    {
        var template = skinButtonSource ?? throw new InvalidOperationException("the skin shop has no template button");
        var o = SceneObject.Instantiate(template.SceneObject, skinButtonRoot ?? template.Transform.Parent);
        o.Name = name;
        o.SetActive(true);
        var b = o.GetComponent<SkinButton>()!;
        b.skinUIView = this;
        b.id = id;
        skinButtons.Add(b);
        return b;
    }

    public void GenerateRandomButton()
    {
        var b = Copy("SkinRandom", SkinButton.RandomID);
        b.SetName("Random");
        b.SetLockImageVisable(false);
        b.SetImageTexture(RandomButtonTexture);
    }

    public void GenerateHammerButton()
    {
        var b = Copy("SkinHammer", SkinButton.HammerID);
        b.SetName("");
        b.SetLockImageVisable(false);
        b.SetImageTexture(HammerButtonTexture);
        var text = Ui.Node(b.Transform, "text");
        var rt = text.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(0, 4);
        rt.SizeDelta = new Vector2(150, 44);
        var label = text.AddComponent<Label>();
        label.FontSize = 36;
        label.Bold = true;
        label.WordWrap = false;
        label.Alignment = TextAlign.Center;
        label.Font = fontNotoSans;
        label.Sprites = spriteAssets;
        label.Color = Color.white;
        var shadow = text.AddComponent<Shadow>();
        shadow.EffectColor = fontMaterailNotoSansShadow;
        shadow.EffectDistance = new Vector2(0, -3);
        hammerText = label;
        hammerJuicyText = text.AddComponent<JuicyTextMeshPro>();
    }

    /// <summary>Owned buttons first (after the random button), then the rest, and a glide to the focused one.</summary>
    public void ReArrangeSkinList()
    {
        if (skinButtons.Count == 0) return;
        owned.Clear();
        locked.Clear();
        var first = skinButtons[0];
        for (int i = 1; i < skinButtons.Count; i++)
        {
            var b = skinButtons[i];
            (GameDataManager.GetSkinAvailable(b.id) ? owned : locked).Add(b);
        }
        skinButtons.Clear();
        skinButtons.Add(first);
        skinButtons.AddRange(owned);
        skinButtons.AddRange(locked);
        for (int i = 0; i < skinButtons.Count; i++) skinButtons[i].Transform.SetSiblingIndex(i);

        int a = -1;
        for (int i = 0; i < skinButtons.Count; i++) if (skinButtons[i].id == focusID) { a = i; break; }
        float target = ScrollTarget(a, skinButtons.Count);
        if (skinScrollRect == null) return;
        var view = skinScrollRect;
        Tweens.Kill(view);
        view.HorizontalNormalizedPosition = Math.Clamp(target - 0.1f, 0f, 1f);
        view.TweenHorizontalNormalizedPosition(target, 0.75f).SetEase(Ease.OutCubic);
    }

    /// <summary>Where the grid scrolls to show the button at <paramref name="index"/> of <paramref name="count"/>
    /// (two to a column, five columns in sight). A grid of 9 or 10 buttons would divide by zero: it stays at the start.</summary>
    public static float ScrollTarget(int index, int count)
    {
        float columns = MathF.Ceiling(count * 0.5f) - 5f;
        if (columns == 0f) return 0f;
        return Math.Clamp((MathF.Ceiling((index + 1) * 0.5f) - 3f) / columns, 0f, 1f);
    }

    /// <summary>Gives the focus to the button <paramref name="id"/>; a skin is tried on at once.</summary>
    public void SetFocus(int id, bool ignoreSame)
    {
        if (id == focusID && ignoreSame) return;
        focusID = id;
        if (id == SkinButton.HammerID)
        {
            priceText?.SetTextInstant("<sprite=0> " + NumberText.Of(GameDataManager.HAMMER_PRICE));
            buyButton?.SetActive(true);
            playButton?.SetActive(false);
            if (playButton != null) playButton.Transform.LocalScale = Vector3.One;
            return;
        }
        if (id == SkinButton.RandomID)
        {
            priceText?.SetTextInstant(Terms.Get("Random"));
            buyButton?.SetActive(false);
            playButton?.SetActive(true);
            if (playButton != null) playButton.Transform.LocalScale = Vector3.One;
            return;
        }
        OnNotGoingToPurchaseSkin();
        SkinManager.SetSkin(id);
        var skin = SkinLibrary.GetSkinByID(id);
        SceneObject? pop;
        if (GameDataManager.GetSkinAvailable(id))
        {
            buyButton?.SetActive(false);
            playButton?.SetActive(true);
            priceText?.SetTextInstant(Terms.Get("Owend"));
            PriceColour(Color.white);
            pop = playButton;
        }
        else
        {
            buyButton?.SetActive(true);
            playButton?.SetActive(false);
            int price = skin?.price ?? 0;
            priceText?.SetTextAnimation("<sprite=0> " + NumberText.Of(price));
            PriceColour(GameDataManager.Currency < price ? Color.white : affordableColor);
            pop = buyButton;
        }
        if (pop == null) return;
        var t = pop.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    // The label's alpha belongs to its pop.
    private void PriceColour(Color c)
    {
        if (priceText == null) return;
        priceText.SetTextColor(c.WithAlpha(priceText.textComponent.Color.a));
    }

    /// <summary>Tries on one of the owned skins other than the current one, at random (the current one when
    /// there is no other).</summary>
    public void SetRandomSkin()
    {
        if (!ready) return;
        candidates.Clear();
        int last = GameDataManager.GetLastSkinID();
        foreach (var kv in GameDataManager.GetAllSkinAvailableStatus())
            if (kv.Value && kv.Key != last) candidates.Add(kv.Key);
        int id = candidates.Count > 0 ? candidates[GameRandom.Range(0, candidates.Count)] : last;
        SkinManager.SetSkin(id);
    }

    /// <summary>Lock icons of the skin buttons (id above 0) after a purchase.</summary>
    public void RefreshSkinButtonLockStatus()
    {
        var status = GameDataManager.GetAllSkinAvailableStatus();
        for (int i = 0; i < skinButtons.Count; i++)
        {
            var b = skinButtons[i];
            if (b.id <= 0) continue;
            if (status.TryGetValue(b.id, out bool has)) b.SetLockImageVisable(!has);
        }
    }

    public void RefreshHammerText() => hammerJuicyText?.SetTextAnimation(NumberText.Of(GameDataManager.Hammer));

    /// <summary>Whether the focused button's price is covered by the coins.</summary>
    /// <summary>What the confirmation says: what is bought for how much, or how to earn what is missing.</summary>
    public string ConfirmMessage(bool canAfford)
    {
        if (!canAfford) return Terms.Get("NotEnoughCoinsPlay");
        var skin = focusID > 0 ? SkinLibrary.GetSkinByID(focusID) : null;
        if (skin == null) return Terms.Get("BuyHammerFor").Replace("{price}", NumberText.Of(GameDataManager.HAMMER_PRICE));
        return Terms.Get("BuySkinFor").Replace("{skin}", Terms.Get(SkinButton.NameTerm(skin))).Replace("{price}", NumberText.Of(skin.price));
    }

    private bool CanAfford()
    {
        if (focusID <= 0) return GameDataManager.Currency >= GameDataManager.HAMMER_PRICE;
        var skin = SkinLibrary.GetSkinByID(focusID);
        return skin != null && GameDataManager.Currency >= skin.price;
    }

    /// <summary>The buy button: opens the confirmation panel, which says whether the coins suffice.</summary>
    public void OnGoingToPurchaseSkin()
    {
        priceText?.PlayAnimation();
        buyButton?.SetActive(false);
        prePurchaseAnimator?.SetBool(IsShowing, true);
        confirmButton?.UnFocusAction();
        bool can = CanAfford();
        if (bg != null) bg.Color = can ? purchasableColor : nonePurchasableColor;
        confirmTerm = can ? "ConfirmPurchase" : "NotEnoughMoney";
        confirmText?.SetTextInstant(ConfirmMessage(can));
        var button = confirmButton?.button;
        if (button != null) button.Interactable = can;
        // Short of coins there is nothing to confirm: the card says how to get them instead of a dead button.
        confirmButton?.SceneObject.SetActive(can);
    }

    /// <summary>Closes the confirmation panel. The buy button comes back for what it can still buy (the
    /// hammer, a skin not owned), so a player who changed their mind can buy later without refocusing.</summary>
    public void OnNotGoingToPurchaseSkin()
    {
        prePurchaseAnimator?.SetBool(IsShowing, false);
        if (buyButton == null || buyButton.ActiveSelf || focusID == NoFocus) return;
        if (focusID == SkinButton.HammerID || (focusID >= 0 && SkinLibrary.GetSkinByID(focusID) != null && !GameDataManager.GetSkinAvailable(focusID)))
            buyButton.SetActive(true);
    }

    /// <summary>Whether the confirmation panel is showing.</summary>
    public bool PanelShowing => prePurchaseAnimator?.GetBool(IsShowing) ?? false;

    /// <summary>The panel's confirm button: buys a hammer (the panel stays open) or the focused skin.</summary>
    public void OnConfirmPurchaseSkin()
    {
        var ui = ui_MainController;
        if (focusID == SkinButton.HammerID)
        {
            OnGoingToPurchaseSkin();
            GameDataManager.AddHammer(false);
            ui?.SubtractCurrencyText(GameDataManager.Currency, 0.3f);
            RefreshHammerText();
            return;
        }
        prePurchaseAnimator?.SetBool(IsShowing, false);
        if (GameDataManager.GetSkinAvailable(focusID)) return;
        if (GameDataManager.PurchaseSkin(focusID))
        {
            ui?.SubtractCurrencyText(GameDataManager.Currency, 0.3f);
            SetFocus(focusID, false);
            RefreshSkinButtonLockStatus();
            purchasePar?.Play();
            purchaseAudioSource?.Play();
            FirstUses.RegistBoughtSkin();
            return;
        }
        buyButton?.SetActive(true);
        if (priceText != null)
        {
            var t = priceText.Transform;
            Tweens.Kill(t);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
            var label = priceText.textComponent;
            label.Color = Color.red;
            label.TweenColor(Color.white, 0.5f).SetEase(Ease.OutSine);
        }
        ui?.FlickCurrencyText();
        var cam = SkinManager.mainCam;
        if (cam != null) PerlinShaker.ShakePosition(cam.Transform, new Vector3(0.015f), 0.75f, 10f, true, false);
        cantBuyParticles?.Play();
    }

    /// <summary>Puts back the last owned skin (a skin only tried on is taken off).</summary>
    public void Reset2LastAvailableSkin()
    {
        if (ready) SkinManager.SetSkin(GameDataManager.GetLastAvailableSkinID());
    }

    /// <summary>The play button: back to the menu and a round with the chosen skin.</summary>
    public void OnPlayButtonClick()
    {
        var ui = ui_MainController;
        if (ui == null) return;
        ui.OnMenuBtnClick();
        ui.StartRoutine(StartRoundInMenu(ui));
    }

    private IEnumerator StartRoundInMenu(IShopHost ui)
    {
        // The screens go to a round from the menu only: wait until it is there.
        yield return menuReached ??= new WaitUntil(() => ui.IsRestingOnMenu);
        if (!ui.IsOnMenu) yield break;
        ui.RowANewSkin();
        ui.OnStartBtnClick();
    }
}
