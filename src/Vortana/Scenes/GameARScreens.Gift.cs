using System.Numerics;
using Vortana.Common;
using Vortana.Gift;
using Vortana.Menu;
using Vortana.Sounds;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    public const string ConeLayer = "PopConeLayer";

    /// <summary>The gift page: the rays and the gift, what the gift paid, the bonus and the button that takes it.</summary>
    private static void BuildGift(Transform root, UI_MainController ui)
    {
        var page = PageKit.Page(root, GiftPage);
        var backdrop = PageKit.Backdrop(page, "BlurBackdrop", BlurPicture(ui));
        var card = ScreenStyle.Card(page, "Card", new Vector2(860, 1040));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(860, 1040));
        var c = card.Transform;
        var rays = Ui.Image(c, "Rays", GiftRays.Value, ScreenStyle.Gold.WithAlpha(0.35f));
        rays.Place(new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(400, 400));
        rays.Rect().Pivot = new Vector2(0.5f, 0.5f);
        rays.Rect().AnchoredPosition = new Vector2(0, -150);
        rays.RaycastTarget = false;
        var icon = Ui.Image(c, "GiftIcon", Icons.Gift, ScreenStyle.Rose);
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(200, 200));
        icon.Rect().Pivot = new Vector2(0.5f, 0.5f);
        icon.RaycastTarget = false;
        var title = ScreenStyle.Term(c, "Title", "You Earned", 72, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -280), new Vector2(760, 100));
        var coins = Ui.Label(c, "GiftRewardCountText", "0 <sprite=0>", 104, ScreenStyle.Gold);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Sprites = SpriteSet.Default;
        coins.Place(new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(760, 130));
        ScreenStyle.Shadowed(coins, 5);
        ui.GiftRewardCountText = PageKit.Juicy(coins, GameSounds.LabelTick);
        var hammers = Ui.Label(c, "GiftHammerText", "0 <sprite=1>", 76, ScreenStyle.Cream);
        hammers.Bold = true;
        hammers.WordWrap = false;
        hammers.Sprites = SpriteSet.Default;
        hammers.Place(new Vector2(0.5f, 1f), new Vector2(0, -540), new Vector2(760, 100));
        ui.GiftHammerText = PageKit.Juicy(hammers, null);
        var bonus = ScreenStyle.PillButton(c, "GiftAdButton", "Additional", ScreenStyle.Mint, Color.white, ui.OnGiftAdsButtonClick, new Vector2(560, 130), Icons.Plus);
        bonus.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(560, 130));
        var take = ScreenStyle.PillButton(c, "GiftRecieveButton", "OK", ScreenStyle.Gold, ScreenStyle.Ink, ui.OnGiftRecieveButtonClick, new Vector2(560, 130));
        take.Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(560, 130));
        PageKit.Motion(bonus);
        PageKit.Motion(take);
        ui.GiftAdButton = bonus.SceneObject;
        var list = new List<RawImage>(ui.blurIMG) { backdrop };
        ui.blurIMG = list.ToArray();

        // The card's own life while shown: the rays turn and the gift sways.
        var animator = card.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.ShowHide("GiftPage", UI_MainController.giftPageAnimatorParameter,
            GiftPose("Hidden", false), GiftPose("Shown", true), 0.1f, 0.2f);
        ui.giftPageAnimator = animator;
    }

    private static AnimationClip GiftPose(string name, bool on)
    {
        var clip = new AnimationClip(name);
        if (!on)
        {
            clip.Track("Rays", ClipProperty.GraphicAlpha, new ClipKey(0, 0));
            clip.Track("GiftIcon", ClipProperty.Scale, new ClipKey(0, 0.6f));
            return clip;
        }
        clip.Loop = true;
        clip.Track("Rays", ClipProperty.GraphicAlpha, new ClipKey(0, 0.5f));
        clip.Track("Rays", ClipProperty.RotationZ, new ClipKey(0, 0), new ClipKey(12f, -360f));
        clip.Track("GiftIcon", ClipProperty.Scale, new ClipKey(0, 1f, KeyEase.InOut), new ClipKey(0.6f, 1.08f, KeyEase.InOut), new ClipKey(1.2f, 1f, KeyEase.InOut),
            new ClipKey(12f, 1f));
        clip.Track("GiftIcon", ClipProperty.RotationZ, new ClipKey(0, 0, KeyEase.InOut), new ClipKey(0.3f, -8f, KeyEase.InOut), new ClipKey(0.9f, 8f, KeyEase.InOut),
            new ClipKey(1.2f, 0f), new ClipKey(12f, 0f));
        clip.Length = 12f;
        return clip;
    }

    private static readonly Lazy<Sprite> GiftRays = new(() => new Sprite("gift-rays", new PictureBuilder(256, 256)
        .Fill(p =>
        {
            float a = MathF.Atan2(p.Y, p.X);
            float wedge = MathF.Abs(MathF.IEEERemainder(a * 16f / (2f * MathF.PI), 1f)) - 0.16f;
            return MathF.Max(wedge * 0.4f * p.Length(), p.Length() - 0.98f);
        }, Color.white.WithAlpha(0.45f))
        .Fill(p =>
        {
            float a = MathF.Atan2(p.Y, p.X);
            float wedge = MathF.Abs(MathF.IEEERemainder(a * 16f / (2f * MathF.PI), 1f)) - 0.16f;
            return MathF.Max(wedge * 0.4f * p.Length(), p.Length() - 0.62f);
        }, Color.white.WithAlpha(0.6f))
        .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.42f), Color.white.WithAlpha(0.35f))
        .Build("gift-rays")));

    /// <summary>The layer over every page where the coin cones fly, with its pool, the flash of the coin
    /// counter and the burst's sound.</summary>
    private static void BuildConeLayer(Transform root, UI_MainController ui)
    {
        var layer = Ui.Node(root, ConeLayer);
        layer.GetComponent<RectTransform>()!.Stretch();
        var center = Ui.Node(layer.Transform, "popConeCenter");
        center.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), Vector2.Zero);
        ui.popConeCenter = center.Transform;
        ui.popConeCenterRotateVector = new Vector3(0f, 0f, 40f);

        var templates = Ui.Node(layer.Transform, "ConeTemplates");
        templates.SetActive(false);
        var cone = Ui.Image(templates.Transform, "PopCone", Icons.Coin, Color.white);
        cone.RaycastTarget = false;
        cone.Rect().SizeDelta = new Vector2(560, 560);
        var poolObject = new SceneObject("PopConePool");
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.prefab = cone.SceneObject;
        // A whole burst (a hundred coins and one) finds its cones made, so a round's end makes none.
        pool.initailSize = 101;
        ui.popConePrefabPool = pool;

        var coinIcon = root.Find(TopBar + "/Coins/CoinIcon");
        ui.popFinalTarget = coinIcon;
        var pill = root.Find(TopBar + "/Coins");
        if (pill != null)
        {
            var flash = pill.SceneObject.AddComponent<ClipPlayer>();
            var clip = new AnimationClip(UI_MainController.CurrencyFlashClip);
            clip.Track("CoinIcon", ClipProperty.Scale, new ClipKey(0f, 1.35f, KeyEase.Out), new ClipKey(0.25f, 1f));
            clip.Track("Glow", ClipProperty.GraphicAlpha, new ClipKey(0f, 0.9f, KeyEase.Out), new ClipKey(0.3f, 0f));
            flash.AddClip(clip);
            ui.currencyFlashAnimation = flash;
            var glow = Ui.Image(pill, "Glow", Icons.RoundedRect(48), ScreenStyle.Gold.WithAlpha(0f));
            glow.Fill(-6);
            glow.RaycastTarget = false;
            glow.Transform.SetAsFirstSibling();
            // The flash swells the coin from its centre.
            var iconRect = coinIcon?.SceneObject.GetComponent<RectTransform>();
            if (iconRect != null)
            {
                iconRect.Pivot = new Vector2(0.5f, 0.5f);
                iconRect.AnchoredPosition += new Vector2(iconRect.SizeDelta.X * 0.5f, 0);
            }
        }
        var audio = new SceneObject("GiftOpenAudio").AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.Clip = ShopSounds.GiftOpen;
        audio.OutputGroup = SfxGroup();
        ui.GiftOpenAudioSource = audio;
    }

    /// <summary>The menu's gift button counts down: the gift while ready, a clock and the time left while not.</summary>
    private static void DressGiftButton(Transform root)
    {
        var gift = root.Find(MenuPage + "/GiftButton");
        if (gift == null) return;
        var icon = gift.Find("Icon");
        // Waiting: the time left, large enough to read at a glance, in place of the gift's picture.
        var timer = Ui.Node(gift, "Timer");
        timer.GetComponent<RectTransform>()!.Stretch();
        var text = Ui.Label(timer.Transform, "countDownText", "00:00", 44, Color.white);
        text.Bold = true;
        text.WordWrap = false;
        text.AutoSize = true;
        text.FontSizeMax = 44;
        text.FontSizeMin = 28;
        text.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136, 60));
        ScreenStyle.Shadowed(text, 3);
        var b = gift.SceneObject.AddComponent<GiftButton>();
        b.giftImage = icon?.SceneObject;
        b.timerImage = timer;
        // Ready: a soft glow breathes behind the button (the reminder for a player who is in the game).
        var slot = root.Find(MenuPage + "/GiftButtonSlot");
        if (slot != null)
        {
            var glow = Ui.Image(slot, "GiftGlow", SoftPictures.Glow(), ScreenStyle.Rose.WithAlpha(0.9f));
            glow.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
            glow.Rect().Pivot = new Vector2(0.5f, 0.5f);
            glow.RaycastTarget = false;
            glow.SceneObject.AddComponent<BreatheMotion>();
            b.glow = glow.SceneObject;
        }
        b.countDownText = text;
    }
}
