using System.Collections;
using System.Numerics;
using Vortana.Ads;
using Vortana.Common;
using Vortana.Gift;
using Vortana.Hud;
using Vortana.Native;
using Vortana.Records;

namespace Vortana.Menu;

/// <summary>The timed gift's side of the main screen: opening the gift page, the bonus, the page's counters
/// and the coin-cone burst that the end of a round and the doubled reward also use.</summary>
public sealed partial class UI_MainController
{
    /// <summary>The gift page animator's parameter.</summary>
    public const string giftPageAnimatorParameter = GiftPageBuilder.ShowingParameter;
    /// <summary>The coin counter's flash clip.</summary>
    public const string CurrencyFlashClip = ConeLayerBuilder.FlashClip;

    /// <summary>The gift page; its bool "IsShowing" shows it.</summary>
    public Animator? giftPageAnimator;
    /// <summary>Coins of the gift page.</summary>
    public JuicyTextMeshPro? GiftRewardCountText;
    /// <summary>Hammers of the gift page.</summary>
    public JuicyTextMeshPro? GiftHammerText;
    /// <summary>Background colour of the reminder notification.</summary>
    public Color32 pushIconColor = new(255, 122, 168, 255);
    /// <summary>Coins of the gift being shown.</summary>
    public int rewardCount;
    /// <summary>Hammers paid on the gift page so far (1, then 2 after the bonus).</summary>
    public int hammerCount;
    /// <summary>The bonus button.</summary>
    public SceneObject? GiftAdButton;
    /// <summary>Cones of the current burst.</summary>
    public readonly List<SceneObject> poplist = new();
    public ObjectPool? popConePrefabPool;
    /// <summary>Where the cones fly to (the coin counter).</summary>
    public Transform? popFinalTarget;
    /// <summary>Plays the coin counter's flash.</summary>
    public ClipPlayer? currencyFlashAnimation;
    /// <summary>Plays at the start of every burst.</summary>
    public AudioSource? GiftOpenAudioSource;

    private int popArrived;
    private Action<object>? arrive;

    /// <summary>Coin-counter flashes since the scene started.</summary>
    public int CurrencyFlashes { get; private set; }

    /// <summary>Cones lent by the pool now.</summary>
    public int ConesOut => popConePrefabPool == null ? 0 : popConePrefabPool.CreatedCount - popConePrefabPool.IdleCount;

    /// <summary>Opens the gift: pays its coins and a hammer, schedules the reminder of the next one and
    /// throws the cones at the coin counter.</summary>
    public void OnGiftBtnClick()
    {
        StartRoutine(BlurGraber());
        hammerCount = 1;
        SetUIState(UIState.Gift);
        giftPageAnimator?.SetBool(giftPageAnimatorParameter, true);
        rewardCount = GameDataManager.GetGiftRewardAmount();
        GameDataManager.RefreshGiftTime();
        // The coins are the player's at once; the coin counter counts them in when OK takes the player back.
        giftCountPending = true;
        GameDataManager.AddCurrency(rewardCount);
        GameDataManager.AddHammer(true);
        GameDataManager.AddOneGiftPageOpenTimes();
        string title = Application.productName;
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromSeconds(GameDataManager.GiftCD), title,
            Term("PushContent").Replace("{Game Title}", title), pushIconColor, true, true, true, "", null, "default");
        GiftRewardCountText?.SetTextInstant("0");
        GiftHammerText?.SetTextInstant("0");
        StartRoutine(DelayRefreshRewardCountText(rewardCount, 0.2f, false));
        GiftAdButton?.SetActive(true);
        Tutorial.RegistOpenGift();
    }

    // The gift's coins wait for OK before the coin counter counts them.
    private bool giftCountPending;

    /// <summary>Closes the gift page; the coin counter counts the gift's coins in as the cones fly to it.</summary>
    public void OnGiftRecieveButtonClick()
    {
        SetUIState(UIState.Menu);
        giftPageAnimator?.SetBool(giftPageAnimatorParameter, false);
        if (!giftCountPending) return;
        giftCountPending = false;
        AddCurrencyText(GameDataManager.Currency, 1f, 0.5f);
        GiftPopConeIn(40, 200f, 1f);
    }

    /// <summary>The bonus button: pays the gift once more; it goes away until the next opening.</summary>
    public void OnGiftAdsButtonClick()
    {
        StartRoutine(GiftRewardAds());
        GiftAdButton?.SetActive(false);
    }

    /// <summary>Grants the bonus behind the blocking overlay; no outside service is asked.</summary>
    public IEnumerator GiftRewardAds()
    {
        UILoadingBlock.ShowPanel();
        AdResult(RewardResult.Success);
        UILoadingBlock.ClosePanel();
        yield break;
    }

    /// <summary>Pays the bonus when <paramref name="result"/> is a success.</summary>
    public void AdResult(RewardResult result)
    {
        Log.Info("In ad callback " + result);
        if (result != RewardResult.Success) return;
        hammerCount = 2;
        giftCountPending = true;
        GameDataManager.AddCurrency(rewardCount);
        GameDataManager.AddHammer(true);
        RefreshRewardCountText(rewardCount * 2, true);
    }

    public IEnumerator DelayRefreshRewardCountText(int count, float delay, bool isExtra)
    {
        yield return new WaitSeconds(delay);
        RefreshRewardCountText(count, isExtra);
    }

    /// <summary>The page's counters count up to <paramref name="rewardCount"/> coins and the hammers paid.</summary>
    public void RefreshRewardCountText(int rewardCount, bool isExra)
    {
        float x = MathF.Floor(rewardCount / 250f) * 0.25f;
        GiftRewardCountText?.SetNumberAnimation(rewardCount, (isExra ? x * 0.5f : x) + 0.5f, " <sprite=0>", 0f);
        GiftHammerText?.SetNumberAnimation(hammerCount, 0.2f, " <sprite=1>", 0f);
    }

    /// <summary>A burst of <paramref name="amount"/> + 1 coin cones: they pop out of the centre to random
    /// points within <paramref name="popRange"/>, spin, and fly one after another to the coin counter, which
    /// flashes on every third arrival.</summary>
    public void GiftPopConeIn(int amount, float popRange, float popTime)
    {
        GiftOpenAudioSource?.Play();
        poplist.Clear();
        var pool = popConePrefabPool;
        var center = popConeCenter;
        if (pool == null || center == null) return;
        for (int i = 0; i < amount + 1; i++)
        {
            var cone = pool.ReUse(Vector3.Zero, Quaternion.Identity);
            cone.Transform.SetParent(center, false);
            var rt = cone.GetComponent<RectTransform>();
            if (rt != null) rt.AnchoredPosition = Vector2.Zero;
            cone.Transform.LocalPosition = Vector3.Zero;
            cone.Transform.LocalScale = Vector3.Zero;
            poplist.Add(cone);
        }
        popArrived = 0;
        for (int k = 0; k < poplist.Count; k++) Fly(poplist[k], 0.015f * k, popRange, popTime);
    }

    private void Fly(SceneObject cone, float d, float popRange, float popTime)
    {
        var t = cone.Transform;
        var rt = cone.GetComponent<RectTransform>();
        t.TweenScale(0.1f, popTime * 0.5f).SetEase(Ease.OutBack);
        var spot = GameRandom.insideUnitCircle * popRange;
        if (rt != null) rt.TweenAnchorPos(spot, popTime * 0.5f).SetEase(Ease.OutCubic);
        else t.TweenLocalMove(new Vector3(spot, 0f), popTime * 0.5f).SetEase(Ease.OutCubic);
        t.TweenLocalRotate(new Vector3(GameRandom.Range(-360f, 360f), GameRandom.Range(-360f, 360f), GameRandom.Range(-360f, 360f)), popTime)
            .SetEase(Ease.InOutCubic);
        var target = popFinalTarget;
        if (target == null || rt == null) return;
        var aim = target.SceneObject.GetComponent<RectTransform>()?.CanvasPosition ?? Vector2.Zero;
        // The two axes ease apart, so each cone flies a curve; the tweens are killed with the cone's transform.
        Tweens.Of(rt, static o => ((RectTransform)o).CanvasPosition.X, static (o, x) => SetCanvasX((RectTransform)o, x), aim.X, popTime * 0.5f)
            .SetTarget(t).SetDelay(d + 0.25f).SetEase(Ease.InSine);
        Tweens.Of(rt, static o => ((RectTransform)o).CanvasPosition.Y, static (o, y) => SetCanvasY((RectTransform)o, y), aim.Y, popTime * 0.5f)
            .SetTarget(t).SetDelay(d + 0.25f).SetEase(Ease.InCubic)
            .OnComplete(cone, arrive ??= o => Arrive((SceneObject)o));
    }

    private static void SetCanvasX(RectTransform rt, float x) => rt.CanvasPosition = new Vector2(x, rt.CanvasPosition.Y);

    private static void SetCanvasY(RectTransform rt, float y) => rt.CanvasPosition = new Vector2(rt.CanvasPosition.X, y);

    private void Arrive(SceneObject cone)
    {
        Tweens.Kill(cone.Transform);
        popConePrefabPool?.Recovery(cone);
        if (popArrived % 3 == 0)
        {
            currencyFlashAnimation?.Stop();
            currencyFlashAnimation?.Play(CurrencyFlashClip);
            CurrencyFlashes++;
        }
        popArrived++;
    }
}
