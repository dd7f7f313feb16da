using System.Numerics;
using Vortana.Records;
using Vortana.Settings;

namespace Vortana.Skins;

/// <summary>One button of the skin shop's grid: a skin (its id), the random button (-1) or the hammer
/// button (-2). A skin the player doesn't own shows a lock that wobbles while the coins would buy it.</summary>
public sealed class SkinButton : Component
{
    /// <summary>Id of the random-skin button.</summary>
    public const int RandomID = -1;
    /// <summary>Id of the hammer button.</summary>
    public const int HammerID = -2;

    public SkinUIView? skinUIView;
    /// <summary>The button picture.</summary>
    public RawImage? image;
    /// <summary>Lock icon of a skin not owned.</summary>
    public Image? imageLock;
    /// <summary>Backdrop of the lock icon.</summary>
    public Image? bg;
    public int id;
    /// <summary>The lock icon wobbles.</summary>
    public bool isShaking;
    /// <summary>Time constant of the wobble.</summary>
    public float shakeDuration = 0.3f;
    /// <summary>Amplitude of the wobble, degrees.</summary>
    public float shakeMagnetude = 5f;
    /// <summary>Lock icon when the coins suffice.</summary>
    public Sprite? purchasable;
    /// <summary>Lock icon when they don't.</summary>
    public Sprite? nonePurchasable;

    /// <summary>The button's tap: the random button rolls a skin and turns random mode on, every other button
    /// turns it off; then the button takes the focus.</summary>
    public void OnSkinButton()
    {
        var view = skinUIView ?? SkinUIView.instance;
        if (view == null) return;
        if (id == RandomID)
        {
            view.SetRandomSkin();
            GameDataManager.SetSkinIsRandom(true);
        }
        else GameDataManager.SetSkinIsRandom(false);
        view.SetFocus(id, true);
    }

    /// <summary>Shows <paramref name="texture"/> tinted with <paramref name="color"/> (white when none).</summary>
    public void SetImageTexture(Texture? texture, Color? color = null)
    {
        if (image == null) return;
        image.Texture = texture;
        image.Color = color ?? Color.white;
    }

    /// <summary>Shows the shop's plain button picture tinted with <paramref name="color"/> at full opacity.</summary>
    public void SetImageColor(Color color)
    {
        if (image == null) return;
        image.Texture = (skinUIView ?? SkinUIView.instance)?.SkinButtonOriginTexture;
        image.Color = color.WithAlpha(1f);
    }

    /// <summary>Shows or hides the lock; for a skin also picks the lock's look by whether the coins suffice.</summary>
    public void SetLockImageVisable(bool show)
    {
        imageLock?.SceneObject.SetActive(show);
        bg?.SceneObject.SetActive(show);
        if (id == RandomID || id == HammerID) return;
        var skin = SkinLibrary.GetSkinByID(id);
        if (skin == null || imageLock == null) return;
        if (GameDataManager.Currency < skin.price)
        {
            imageLock.Sprite = nonePurchasable;
            isShaking = false;
            imageLock.Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            imageLock.Sprite = purchasable;
            isShaking = true;
        }
    }

    protected override void Update()
    {
        if (!isShaking || imageLock == null) return;
        if (Settings.GameSettings.MotionReduced)
        {
            imageLock.Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        // Divided by 2π, as the wobble was tuned: a slow sway of about 11.8 s a cycle.
        float angle = MathF.Sin(Time.time / (2f * MathF.PI) / shakeDuration) * shakeMagnetude;
        imageLock.Transform.LocalRotation = MathUtil.Euler(0f, 0f, angle);
    }
}
