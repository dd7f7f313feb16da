using Vortana.Common;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    private static string Digits(int v) => NumberText.Of(v);

    /// <summary>The coin label shows <paramref name="targetValue"/>, popping when asked.</summary>
    public void SetCurrencyText(int targetValue, bool isPlayAnimation)
    {
        if (currencyText == null) return;
        if (isPlayAnimation) currencyText.SetTextAnimation(Digits(targetValue));
        else currencyText.SetTextInstant(Digits(targetValue));
    }

    /// <summary>Counts the coin label up to <paramref name="targetValue"/> after <paramref name="delay"/>, flashing
    /// it white at once and fading back to its colour over <paramref name="duration"/>.</summary>
    public void AddCurrencyText(int targetValue, float duration, float delay) =>
        CountCurrency(targetValue, duration, delay, Color.white);

    /// <summary>As <see cref="AddCurrencyText"/> for a payment: red, with no delay.</summary>
    public void SubtractCurrencyText(int targetValue, float duration) =>
        CountCurrency(targetValue, duration, 0f, new Color(1f, 0f, 0f, 1f));

    private void CountCurrency(int targetValue, float duration, float delay, Color flash)
    {
        if (currencyText == null) return;
        currencyText.SetNumberAnimation(targetValue, duration, "", delay);
        var label = currencyText.GetComponent<Label>();
        if (label == null) return;
        Tweens.Complete(label);
        // Only the colour: the label's alpha belongs to the count's pops.
        label.Color = flash.WithAlpha(label.Color.a);
        Tweens.Of(label, static o => ((Label)o).Color, static (o, c) => { var l = (Label)o; l.Color = c.WithAlpha(l.Color.a); },
                originalCurrencyTextColor, duration)
            .SetEase(Ease.OutCubic);
    }

    /// <summary>A pop of the coin label.</summary>
    public void FlickCurrencyText() => currencyText?.PlayAnimation();

    /// <summary>Hides the no-hammer hint and shows the hammer stock at once.</summary>
    public void UpdateGameHammerText()
    {
        if (buyTipCanvasGroup != null) buyTipCanvasGroup.Alpha = 0f;
        HammerText?.SetTextInstant(Digits(GameDataManager.Hammer));
    }

    /// <summary>The menu's scores after a round: a new best counts up on the big score; otherwise the best
    /// stays and the last round's score counts up in the small bar.</summary>
    public void RefreshMenuScoreView()
    {
        int last = GameController.LastScore;
        bool top = GameController.Instance?.isTopScore ?? false;
        menuSmallScoreBar?.SetActive(last != 0 && !top);
        if (last != 0 && !top)
        {
            menuBigScore?.SetTextInstant(Digits(GameDataManager.TopScore));
            menuSmallScore?.SetTextInstant("0");
            menuSmallScore?.SetNumberAnimation(last, 1f, "", 0f);
        }
        else if (last != 0)
        {
            menuBigScore?.SetTextInstant("0");
            menuBigScore?.SetNumberAnimation(GameDataManager.TopScore, 1f, "", 0f);
            menuSmallScore?.SetTextInstant("");
        }
        else
        {
            menuBigScore?.SetTextInstant(Digits(GameDataManager.TopScore));
            menuSmallScore?.SetTextInstant("");
        }
    }
}
