using Vortana.Gift;
using Vortana.Hud;
using Vortana.Offers;
using Vortana.Skins;

namespace Vortana.Menu;

// The one place the pages' builders hand their parts to the controller.
public sealed partial class UI_MainController
{
    /// <summary>Takes the gift page's parts; its backdrop joins the blurred ones.</summary>
    public void Wire(GiftPageParts gift)
    {
        GiftRewardCountText = gift.RewardCount;
        GiftHammerText = gift.HammerCount;
        GiftAdButton = gift.BonusButton;
        blurIMG = [.. blurIMG, gift.Backdrop];
        giftPageAnimator = gift.Animator;
    }

    /// <summary>Takes the skin shop's parts.</summary>
    public void Wire(ShopPageParts shop) => skinUIView = shop.View;

    /// <summary>Takes the round's offers.</summary>
    public void Wire(OffersParts offers)
    {
        countineCheckPage = offers.ContinuePage;
        doubleMoneyCheck = offers.DoubleReward;
    }

    /// <summary>Takes the round's HUD.</summary>
    public void Wire(HudPageParts hud)
    {
        lifeBar = hud.Lives.SceneObject;
        HammerText = hud.HammerCount;
        hammerBtn = hud.HammerButton;
        buyTip = hud.BuyTip;
        buyTipCanvasGroup = hud.BuyTipGroup;
        buyTipText = hud.BuyTipText;
    }

    /// <summary>Takes the menu's parts.</summary>
    public void Wire(MenuPageParts menu)
    {
        menuBigScore = menu.BigScore;
        menuSmallScore = menu.SmallScore;
        menuSmallScoreBar = menu.SmallScoreBar;
        SkinBtnRect = menu.SkinButton;
        GiftBtnRect = menu.GiftButton;
    }

    /// <summary>Takes the opening's parts.</summary>
    public void Wire(OpeningPageParts opening)
    {
        SkipOpeningBtn = opening.SkipButton;
        skipTipText = opening.SkipTip;
    }

    /// <summary>Takes the option page's parts; its backdrop is the first of the blurred ones.</summary>
    public void Wire(OptionPageParts option)
    {
        soundBtnImg = option.SoundButton;
        soundOnIcon = option.SoundOn;
        soundMuteIcon = option.SoundMute;
        qualityBtnImg = option.QualityButton;
        QualityImg = [.. option.QualityIcons];
        versionText = option.Version;
        blurIMG = new[] { option.Backdrop };
    }

    /// <summary>Takes the share screen's parts.</summary>
    public void Wire(SharePageParts share) => screenShopPanel = share.Picture;

    /// <summary>Takes the coin bar's parts.</summary>
    public void Wire(CoinBarParts coinBar) => currencyText = coinBar.Coins;

    /// <summary>Takes the coin cones' layer.</summary>
    public void Wire(ConeLayerParts cones)
    {
        popConeCenter = cones.Center;
        popConeCenterRotateVector = cones.CenterTurn;
        popConePrefabPool = cones.Pool;
        popFinalTarget = cones.Target;
        currencyFlashAnimation = cones.CoinFlash;
        GiftOpenAudioSource = cones.OpenSound;
    }
}
