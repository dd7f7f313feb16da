using Vortana.Platform;

namespace Vortana.Screens;

public sealed partial class UI_MainController
{
    private float maskAlpha;
    private float skipTipAlpha;

    /// <summary>The first press shows the skip tip; each later press fades the mask in and, once it is opaque,
    /// jumps to the menu.</summary>
    public void OnSkipOpningBtnClick()
    {
        if (!SkipOpeningSwitch)
        {
            SkipOpeningSwitch = true;
            Tweens.To(() => skipTipAlpha, a => skipTipAlpha = a, 1f, 0.5f, this);
            return;
        }
        Tweens.To(() => maskAlpha, a => maskAlpha = a, 1f, 0.25f, this).OnComplete(OnSkipMaskOpaque);
    }

    private void OnSkipMaskOpaque()
    {
        SetUIState(UIState.SkipOpening);
        SkipOpeningBtn?.SetActive(false);
        maskAlpha = 0f;
    }

    /// <summary>Fades the skip tip out.</summary>
    public void HideSkipOpeningTipText() => Tweens.To(() => skipTipAlpha, a => skipTipAlpha = a, 0f, 0.5f, this);
}
