using System.Numerics;
using Vortana.Common;

namespace Vortana.Gift;

/// <summary>Dresses the menu's gift button with its countdown and its glow.</summary>
public static class GiftButtonBuilder
{
    /// <summary>The menu's gift button counts down: the gift while ready, a clock and the time left while not;
    /// a glow in its slot (<see cref="GiftButton.glow"/>) draws the eye while it is ready.</summary>
    public static GiftButton? Dress(Transform menuPage)
    {
        var gift = menuPage.Find("GiftButton");
        if (gift == null) return null;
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
        var slot = menuPage.Find("GiftButtonSlot");
        if (slot != null)
        {
            var glow = Ui.Image(slot, "GiftGlow", SoftPictures.Glow(), ScreenStyle.Rose.WithAlpha(0.9f));
            glow.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
            glow.Rect().Pivot = new Vector2(0.5f, 0.5f);
            glow.RaycastTarget = false;
            b.glow = glow.SceneObject;
        }
        b.countDownText = text;
        return b;
    }
}
