using System.Numerics;
using Vortana.Common;
using Vortana.Gift;
using Vortana.Menu;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    public const string ConeLayer = ConeLayerBuilder.LayerName;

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
