/*
 * Stands between the round and the scene's screen, so a test can see which calls were made, in
 * which order and in which frame, while the real screen still reacts. Each method notes its call
 * before forwarding it. Calls that carry amounts also keep their arguments in a list of their own.
 */
using Vortana.Round;

namespace Vortana.Tests.Round;

/// <summary>Records what the round asks of the main screen (with the frame) and passes it on to the scene's
/// own screen; the share screen stays open until the test closes it when <see cref="HoldShareOpen"/>.</summary>
internal sealed class SpyScreens : IRoundScreens
{
    private readonly IRoundScreens inner;

    public SpyScreens(IRoundScreens inner) { this.inner = inner; }

    public List<(string Call, int Frame)> Calls { get; } = new();
    public bool HoldShareOpen { get; set; }
    public List<(int Target, float Duration, float Delay)> CurrencyCounts { get; } = new();
    public List<int> Cones { get; } = new();

    public int Count(string call) => Calls.Count(c => c.Call == call);
    /// <summary>
    /// Gives the latest call of that name and throws if there was none, so a test waits for the
    /// call first.
    /// </summary>
    public int FrameOf(string call) => Calls.Last(c => c.Call == call).Frame;

    private void Note(string call) => Calls.Add((call, Time.frameCount));

    public void RefreshMenuScoreView() { Note(nameof(RefreshMenuScoreView)); inner.RefreshMenuScoreView(); }
    public void UpdateGameHammerText() { Note(nameof(UpdateGameHammerText)); inner.UpdateGameHammerText(); }
    /// <summary>
    /// The state becomes part of the noted name, so on and off are counted apart, and tests must
    /// ask for the full text with its suffix.
    /// </summary>
    public void SwitchHammerBtn(bool on) { Note(nameof(SwitchHammerBtn) + (on ? " on" : " off")); inner.SwitchHammerBtn(on); }
    public void SetLifeBarActive(bool isActive) { Note(nameof(SetLifeBarActive) + (isActive ? " on" : " off")); inner.SetLifeBarActive(isActive); }

    public void OnGameShare()
    {
        Note(nameof(OnGameShare));
        // Held open, the call is noted but not forwarded, so the scene's screen never shows the
        // share page and the test itself must set sharePanelFinish.
        if (!HoldShareOpen) inner.OnGameShare();
    }

    public void SetScreenShotTexture(Texture texture) { Note(nameof(SetScreenShotTexture)); inner.SetScreenShotTexture(texture); }

    public void OnGameOver() { Note(nameof(OnGameOver)); inner.OnGameOver(); }

    public void AddCurrencyText(int targetValue, float duration, float delay)
    {
        Note(nameof(AddCurrencyText));
        CurrencyCounts.Add((targetValue, duration, delay));
        inner.AddCurrencyText(targetValue, duration, delay);
    }

    public void GiftPopConeIn(int amount, float popRange, float popTime)
    {
        Note(nameof(GiftPopConeIn));
        Cones.Add(amount);
        inner.GiftPopConeIn(amount, popRange, popTime);
    }

    public void ShowRateUsPopUp() { Note(nameof(ShowRateUsPopUp)); inner.ShowRateUsPopUp(); }
}
