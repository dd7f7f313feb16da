using System.Numerics;
using Vortana.Hud;

namespace Vortana.Offers;

/// <summary>
/// The strip on the menu that offers a round's coins once more: it opens vertically while it fades in, pays
/// once through the callback when its button is pressed, and closes when the menu is left or the back key
/// asks it to.
/// </summary>
public sealed class DoubleMoneyCheck : Component, IDoubleRewardOffer, IDoubleRewardPanel
{
    /// <summary>Faded in and out over the strip's visuals.</summary>
    public CanvasGroup? panel;
    /// <summary>The strip's own rectangle: given the height <see cref="bannerHeight"/>; its y scale opens it.</summary>
    public RectTransform? _rectTransform;
    /// <summary>Shows the amount offered.</summary>
    public Label? lastMoneyText;
    /// <summary>The strip's content, scaled to the screen's shape.</summary>
    public RectTransform? horizontalPanelRect;
    /// <summary>Seconds of each fade.</summary>
    public const float duration = 0.4f;
    /// <summary>Height of the strip, in canvas units.</summary>
    public float bannerHeight = 80f;
    public bool isClickButon;
    /// <summary>The doubled reward was granted.</summary>
    public bool isWatchAds;
    public bool isForceClose;

    /// <summary>The strip of the running engine's scene.</summary>
    public static DoubleMoneyCheck? instance
    {
        get => GameEngine.Current?.Instances.Get<DoubleMoneyCheck>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    /// <summary>Scale of the content for the screen's shape.</summary>
    public float contentScale { get; private set; } = 0.9f;
    /// <summary>Times the doubled reward was paid since the scene started.</summary>
    public int Paid { get; private set; }

    /// <summary>The strip is on.</summary>
    public bool IsPanelActive => SceneObject.ActiveSelf;

    private Routine? offer;
    // The strip's last routine (kept after it ended, to serve the next offer) and the body of every offer.
    private Routine? spent;
    private DoubleOfferRun? run;

    protected override void Awake()
    {
        instance = this;
        var (h, s) = SizeFor(Camera.ScreenSize);
        bannerHeight = h;
        contentScale = s;
        if (horizontalPanelRect != null) horizontalPanelRect.Transform.LocalScale = new Vector3(s, s, s);
        var rect = Require(_rectTransform, nameof(_rectTransform));
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, bannerHeight);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameEngine.Current?.Instances.Clear(this);
    }

    /// <summary>Height and content scale of the strip for a screen: slimmer on screens taller than 2:1.</summary>
    public static (float bannerHeight, float scale) SizeFor(Vector2 screen) =>
        screen.Y / screen.X > 2f ? (68f, 0.8f) : (80f, 0.9f);

    // The strip belongs to the menu: when the menu goes away under it, it is closed for good, not left
    // half-faded to come back with the menu.
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveSelf) return;
        offer = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Switches the strip on offering <paramref name="lastMoneyCount"/> coins; <paramref name="callBack"/>
    /// gets true once when the player takes them and is not called when the strip closes without.</summary>
    public Routine ShowPanel(Action<bool> callBack, int lastMoneyCount)
    {
        StopRoutine(offer);
        SceneObject.SetActive(true);
        lastMoneyText?.SetNumber(lastMoneyCount);
        run ??= new DoubleOfferRun(this);
        offer = StartRoutine(run.Restart(callBack), spent);
        spent = offer;
        if (!offer.IsRunning) SceneObject.SetActive(false);
        return offer;
    }

    /// <summary>The top of an offer: no answer yet.</summary>
    internal void BeginOffer() => isClickButon = isWatchAds = isForceClose = false;

    /// <summary>Pays the doubled coins once the button was pressed; true when the offer is over (paid or closed).</summary>
    internal bool Answer(Action<bool>? callBack)
    {
        if (isClickButon)
        {
            UILoadingBlock.ShowPanel();
            isWatchAds = true;
            UILoadingBlock.ClosePanel();
            Paid++;
            callBack?.Invoke(true);
            return true;
        }
        return isForceClose;
    }

    /// <summary>The strip has closed.</summary>
    internal void EndOffer()
    {
        offer = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Poses the strip at <paramref name="p"/> of a fade from <paramref name="from"/> to <paramref name="to"/>:
    /// its group fades and its rectangle opens or closes vertically.</summary>
    internal void PoseFade(float from, float to, float p)
    {
        var group = Require(panel, nameof(panel));
        var rect = Require(_rectTransform, nameof(_rectTransform)).Transform;
        group.Alpha = from + (to - from) * Easing.Evaluate(Ease.InOutSine, p);
        rect.LocalScale = new Vector3(1f, from + (to - from) * Easing.Evaluate(Ease.OutBack, p), 1f);
    }

    /// <summary>The strip standing at <paramref name="at"/>, as a fade starts from it or ends on it.</summary>
    internal void PoseAt(float at)
    {
        var group = Require(panel, nameof(panel));
        var rect = Require(_rectTransform, nameof(_rectTransform)).Transform;
        group.Alpha = at;
        rect.LocalScale = new Vector3(1f, at, 1f);
    }

    /// <summary>The strip's button: take the doubled coins (ignored while the strip opens).</summary>
    public void OnWatchAds() => isClickButon = true;

    /// <summary>Closes the strip without the reward.</summary>
    public void ForceClosePanel() => isForceClose = true;

    private static T Require<T>(T? value, string name) where T : class =>
        value ?? throw new InvalidOperationException($"the double-reward strip did not set {name}");
}
