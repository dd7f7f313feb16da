using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Gift;

/// <summary>Builds the layer of the coin cones that the gift, the end of a round and the doubled reward send
/// to the coin bar.</summary>
public static class ConeLayerBuilder
{
    public const string LayerName = "PopConeLayer";
    /// <summary>The coin bar's flash as coins arrive.</summary>
    public const string FlashClip = "CurrencyFlash";

    /// <summary>The layer over every page where the coin cones fly, with its pool, the flash of the coin
    /// counter and the burst's sound. The cones fly to the coin of the bar named <paramref name="coinBar"/>.</summary>
    public static ConeLayerParts Build(Transform root, string coinBar)
    {
        var layer = Ui.Node(root, LayerName);
        layer.GetComponent<RectTransform>()!.Stretch();
        var center = Ui.Node(layer.Transform, "popConeCenter");
        center.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), Vector2.Zero);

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

        var coinIcon = root.Find(coinBar + "/Coins/CoinIcon");
        var pill = root.Find(coinBar + "/Coins");
        ClipPlayer? flashPlayer = null;
        if (pill != null)
        {
            var flash = pill.SceneObject.AddComponent<ClipPlayer>();
            var clip = new AnimationClip(FlashClip);
            clip.Track("CoinIcon", ClipProperty.Scale, new ClipKey(0f, 1.35f, KeyEase.Out), new ClipKey(0.25f, 1f));
            clip.Track("Glow", ClipProperty.GraphicAlpha, new ClipKey(0f, 0.9f, KeyEase.Out), new ClipKey(0.3f, 0f));
            flash.AddClip(clip);
            flashPlayer = flash;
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
        return new ConeLayerParts
        {
            Center = center.Transform, CenterTurn = new Vector3(0f, 0f, 40f), Pool = pool, Target = coinIcon,
            CoinFlash = flashPlayer, OpenSound = audio,
        };
    }
}
