namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    /// <summary>The clip of the menu settling in after the skip's mask.</summary>
    public const string SkipOpeningClip = "All_SkipOpening";

    /// <summary>The first press shows the skip tip; each later press fades the mask in and, once it is opaque,
    /// jumps to the menu and plays <see cref="SkipOpeningClip"/>.</summary>
    public void OnSkipOpningBtnClick()
    {
        if (!SkipOpeningSwitch)
        {
            SkipOpeningSwitch = true;
            FadeSkipTip(1f);
            return;
        }
        if (MaskImg == null)
        {
            Tweens.DelayedCall(0.25f, OnSkipMaskOpaque);
            return;
        }
        var mask = MaskImg;
        Tweens.To(() => mask.Alpha, a => mask.Alpha = a, 1f, 0.25f, mask).OnComplete(OnSkipMaskOpaque);
    }

    private void OnSkipMaskOpaque()
    {
        SetUIState(UIState.SkipOpening);
        All_Animation?.Play(SkipOpeningClip);
        SkipOpeningBtn?.SetActive(false);
        if (MaskImg != null) MaskImg.Alpha = 0f;
    }

    private void FadeSkipTip(float alpha)
    {
        if (skipTipText == null) return;
        var tip = skipTipText;
        Tweens.To(() => tip.Alpha, a => tip.Alpha = a, alpha, 0.5f, tip);
    }

    /// <summary>Fades the skip tip out.</summary>
    public void HideSkipOpeningTipText() => FadeSkipTip(0f);
}
