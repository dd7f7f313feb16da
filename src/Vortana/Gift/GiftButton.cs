using System.Numerics;
using Vortana.Records;

namespace Vortana.Gift;

/// <summary>The menu's gift button: the gift picture while the gift is ready, the timer with a countdown while
/// it refills. It takes taps only when the gift is ready and a first round has been finished.</summary>
public sealed class GiftButton : Component
{
    /// <summary>The countdown text.</summary>
    public Label? countDownText;
    /// <summary>Shown while the gift is ready.</summary>
    public SceneObject? giftImage;
    /// <summary>Shown while waiting.</summary>
    public SceneObject? timerImage;
    /// <summary>Glows behind the button while the gift is ready for the player.</summary>
    public SceneObject? glow;
    /// <summary>The button this component is on.</summary>
    public Button? selfButton;
    /// <summary>Availability last shown.</summary>
    public bool currentState;
    /// <summary>Seconds left, counted down every frame; negative once the gift is ready.</summary>
    public double totalLeftSecond;

    private int shownA = -1, shownB = -1;
    private bool shownHours;

    private bool broken;

    protected override void Awake()
    {
        selfButton = GetComponent<Button>();
        if (GiftSetting.TryInstance() == null)
        {
            // Without its settings the gift never comes: the button stays shut.
            broken = true;
            if (selfButton != null) selfButton.Interactable = false;
            giftImage?.SetActive(false);
            timerImage?.SetActive(true);
            if (countDownText != null) countDownText.Text = "--:--";
            Enabled = false;
            return;
        }
        RefreshLeftTime();
    }

    protected override void OnEnable()
    {
        if (!broken) RefreshLeftTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !broken) RefreshLeftTime();
    }

    /// <summary>Reads the gift's state and time left from the records.</summary>
    public void RefreshLeftTime()
    {
        currentState = GameDataManager.IsGiftAvailable;
        OnStateChanged(currentState);
        totalLeftSecond = GameDataManager.GiftRemainTime.TotalSeconds;
        UpdateText();
    }

    /// <summary>Shows the gift or the timer; the gift pops in with a bounce.</summary>
    public void OnStateChanged(bool isGiftAvailable)
    {
        giftImage?.SetActive(isGiftAvailable);
        timerImage?.SetActive(!isGiftAvailable);
        bool open = isGiftAvailable && GameDataManager.Total_Play_Times > 0;
        if (selfButton != null) selfButton.Interactable = open;
        glow?.SetActive(open);
        if (!isGiftAvailable) return;
        var t = Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic);
    }

    protected override void Update()
    {
        totalLeftSecond -= Time.deltaTime;
        UpdateText();
        if (totalLeftSecond <= 0 && currentState != GameDataManager.IsGiftAvailable && GameDataManager.Total_Play_Times > 0)
            RefreshLeftTime();
    }

    /// <summary>The countdown for <paramref name="seconds"/> left: minutes and seconds under an hour, hours and
    /// minutes from an hour on, "{0:D2}:{1:D2}".</summary>
    public static string CountdownText(double seconds)
    {
        Split(seconds, out int a, out int b, out _);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", a, b);
    }

    private static void Split(double seconds, out int a, out int b, out bool hours)
    {
        long whole = (long)seconds;
        hours = seconds >= 3600;
        if (!hours)
        {
            a = (int)(whole / 60);
            b = (int)(whole % 60);
        }
        else
        {
            a = (int)Math.Min(int.MaxValue, whole / 3600);
            b = (int)(seconds / 60 % 60);
        }
        // A gift already due reads 00:00, not a negative count.
        if (a < 0 || b < 0) { a = 0; b = 0; }
    }

    private void UpdateText()
    {
        if (countDownText == null) return;
        Split(totalLeftSecond, out int a, out int b, out bool hours);
        // Only when the figures change, so a steady countdown makes no new text each frame.
        if (a == shownA && b == shownB && hours == shownHours) return;
        shownA = a;
        shownB = b;
        shownHours = hours;
        countDownText.Text = CountdownText(totalLeftSecond);
    }
}
