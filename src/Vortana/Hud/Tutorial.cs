using System.Numerics;
using Vortana.Records;

namespace Vortana.Hud;

/// <summary>
/// Keeps the skin and gift buttons of the menu out of a new player's way: hidden until a first round is
/// finished, then popping in with a bounce each time the menu comes back until the player has used them once.
/// </summary>
public sealed class Tutorial : Component
{
    public const string PP_IS_EVER_BOUGHT_SKIN = RecordKeys.PP_IS_EVER_BOUGHT_SKIN;
    public const string PP_IS_EVER_OPEN_GIFT = RecordKeys.PP_IS_EVER_OPEN_GIFT;

    /// <summary>The menu's gift button.</summary>
    public SceneObject? giftButton;
    /// <summary>The menu's skin shop button.</summary>
    public SceneObject? skinButton;

    /// <summary>The player has bought a skin at least once.</summary>
    public static bool IS_EVER_BOUGHT_SKIN => FirstUses.IS_EVER_BOUGHT_SKIN;

    /// <summary>The player has opened the gift at least once.</summary>
    public static bool IS_EVER_OPEN_GIFT => FirstUses.IS_EVER_OPEN_GIFT;

    /// <summary>At least one round has been finished.</summary>
    public static bool isAvailableForTutorial => GameDataManager.Total_Play_Times > 0;

    public static void RegistBoughtSkin() => FirstUses.RegistBoughtSkin();

    public static void RegistOpenGift() => FirstUses.RegistOpenGift();

    protected override void OnEnable() => OnTutorialCheck();

    /// <summary>Shows, pops in or hides the two buttons by what the player has done so far.</summary>
    public void OnTutorialCheck()
    {
        Check(skinButton, IS_EVER_BOUGHT_SKIN);
        Check(giftButton, IS_EVER_OPEN_GIFT);
    }

    private static void Check(SceneObject? button, bool used)
    {
        if (button == null) return;
        var t = button.Transform;
        if (used)
        {
            Tweens.Kill(t);
            button.SetActive(true);
            t.LocalScale = Vector3.One;
        }
        else if (isAvailableForTutorial)
        {
            // A bounce still running from the last switch-on starts over.
            Tweens.Kill(t);
            button.SetActive(true);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(Vector3.One, 1.5f).SetEase(Ease.OutElastic).SetDelay(0.5f);
        }
        else
        {
            button.SetActive(false);
        }
    }
}
