using System.Numerics;
using Vortana.Common;
using Vortana.Records;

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
    /// <summary>The skin's name under its picture (a term "Skin:" and the catalogue's name).</summary>
    public LocalizedLabel? nameText;
    /// <summary>The price on a tile not owned.</summary>
    public Label? priceLabel;
    /// <summary>The tick on an owned skin's tile.</summary>
    public SceneObject? ownedBadge;

    /// <summary>The term of a skin's name.</summary>
    public static string NameTerm(Skin skin) => "Skin:" + (skin.name ?? skin.uniqueID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>How the tile reads now; special buttons count as owned.</summary>
    public SkinTileState TileState { get; private set; }

    private static readonly Color AffordableText = Color.FromHex("#FFD166");
    private static readonly Color LockedText = Color.FromHex("#C9C3E0");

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
        bool affordable = GameDataManager.Currency >= skin.price;
        if (!affordable)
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
        TileState = !show ? SkinTileState.Owned : affordable ? SkinTileState.Affordable : SkinTileState.Locked;
        ownedBadge?.SetActive(!show);
        if (priceLabel != null)
        {
            priceLabel.SceneObject.SetActive(show);
            priceLabel.Text = "<sprite=0>" + NumberText.Of(skin.price);
            priceLabel.Color = affordable ? AffordableText : LockedText;
        }
        // A tile the coins cannot reach is dimmed; one they can reach keeps its colours behind the lock.
        if (bg != null) bg.Color = bg.Color.WithAlpha(affordable ? 0.28f : 0.62f);
    }

    /// <summary>Names the tile after its skin; the special buttons carry no name of a skin.</summary>
    public void SetName(string term)
    {
        if (nameText == null) return;
        nameText.SceneObject.SetActive(term.Length > 0);
        nameText.Term = term;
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
