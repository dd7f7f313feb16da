using System.Numerics;
using Vortana.Common;
using Vortana.Gift;
using Vortana.Menu;
using Vortana.Sounds;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    public const string ConeLayer = "PopConeLayer";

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
        audio.OutputGroup = PageKit.SfxGroup();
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
