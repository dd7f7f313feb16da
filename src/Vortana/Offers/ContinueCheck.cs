using System.Collections;
using Vortana.Common;

namespace Vortana.Offers;

/// <summary>
/// The offer of one continue when the last life is lost: the page fades in, counts down from 5 with a pop on
/// every number, and closes when the player accepts, when the count runs out or when it is skipped to its end.
/// </summary>
public sealed class ContinueCheck : Component, IContinueOffer
{
    /// <summary>The player's answer so far; nothing sets <see cref="GiveUp"/>, a declined offer ends
    /// <see cref="Pending"/>.</summary>
    public enum InputStatus { Pending = 0, GiveUp = 1, Accepct = 2 }

    /// <summary>Seconds on the clock when the count starts.</summary>
    public const int countDownMaxDuation = 6;
    /// <summary>The number label.</summary>
    public JuicyTextMeshPro? countDownText;
    /// <summary>Faded in and out over the page's visuals.</summary>
    public CanvasGroup? panel;
    public InputStatus inputStatus = InputStatus.Pending;
    /// <summary>Seconds left on the clock.</summary>
    public float countDown;
    /// <summary>Seconds of each fade.</summary>
    public const float duration = 0.4f;
    /// <summary>The parts of the number display that pop on each new number.</summary>
    public Transform[] countDownTweenGroup = Array.Empty<Transform>();
    /// <summary>The ring that drains with the clock, if the page has one.</summary>
    public CountdownRing? ring;

    private int lastCount;
    // One offer runs at a time; its body, its fade and its routine serve every offer.
    private RoutineBody? offer;
    private readonly GroupFade fade = new();
    private Routine? routine;
    private Action<bool>? answer;

    /// <summary>Offers shown since the scene started.</summary>
    public int Shown { get; private set; }

    /// <summary>The page is on (fading in, counting or fading out).</summary>
    public bool IsActive => SceneObject.ActiveSelf;

    // The page is off between offers.
    protected override void Awake() => SceneObject.SetActive(false);

    // A page taken off screen under a running offer (its routine stops with it) is closed, not left on.
    protected override void OnDisable()
    {
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>Switches the page on and runs the offer; <paramref name="callBack"/> is called once, before the
    /// fade-out, with true when the player accepted. The routine ends once the page is off again.</summary>
    public Routine ShowPanel(Action<bool> callBack)
    {
        SceneObject.SetActive(true);
        Shown++;
        answer = callBack;
        offer ??= new RoutineBody(ContinueCheckExcuter);
        routine = StartRoutine(offer.Next(), routine);
        // Off screen (its page hidden) the offer cannot run: it ends at once, declined, and leaves nothing on.
        if (!routine.IsRunning) SceneObject.SetActive(false);
        return routine;
    }

    private IEnumerator ContinueCheckExcuter(RoutineBody run)
    {
        while (true)
        {
            run.Begin();
            var callBack = answer;
            answer = null;
            TickDownView(5, false);
            ring?.SetFill(1f);
            Require(panel, nameof(panel)).BlocksRaycasts = true;
            yield return Fade(0f, 1f);
            countDown = countDownMaxDuation;
            lastCount = countDownMaxDuation;
            // An answer given while the page faded in does not count.
            inputStatus = InputStatus.Pending;
            while (countDown > 0f && inputStatus == InputStatus.Pending)
            {
                countDown -= Time.deltaTime;
                ring?.SetFill(countDown / countDownMaxDuation);
                int c = Math.Max((int)MathF.Floor(countDown), 0);
                if (c != lastCount)
                {
                    lastCount = c;
                    TickDownView(c, false);
                }
                yield return null;
            }
            callBack?.Invoke(inputStatus == InputStatus.Accepct);
            // Answered: the page fades out without holding the touches meant for the round again.
            panel!.BlocksRaycasts = false;
            yield return Fade(1f, 0f);
            SceneObject.SetActive(false);
            yield return run.End();
        }
    }

    private GroupFade Fade(float from, float to) => fade.Restart(Require(panel, nameof(panel)), from, to, duration);

    /// <summary>Shows <paramref name="countDown"/>; unless instant, every node of the display pops in by its
    /// size (the number and the ring stay at full strength: the ring drains by itself).</summary>
    public void TickDownView(int countDown, bool isInstant)
    {
        var text = Require(countDownText, nameof(countDownText));
        string digits = NumberText.Of(countDown);
        if (isInstant)
        {
            text.SetTextInstant(digits);
            return;
        }
        text.SetTextAnimation(digits);
        for (int i = 0; i < countDownTweenGroup.Length; i++)
        {
            var node = countDownTweenGroup[i];
            Tweens.Complete(node);
            node.LocalScale = new System.Numerics.Vector3(1.5f);
            node.TweenScale(1f, 0.5f).SetEase(Ease.OutCubic);
        }
    }

    /// <summary>The accept button: the continue is taken (ignored while the page fades in).</summary>
    public void OnWatchAds()
    {
        inputStatus = InputStatus.Accepct;
        GameEngine.GetService<IContinueWatcher>()?.ContinueTaken();
    }

    /// <summary>Brings the next number forward, or ends the count (declined) in its last second. The clock
    /// goes to the whole second below; the number shown is the one the count goes on from there, which pops
    /// now and stays until the clock passes it (showing the second's own number would be overwritten in the
    /// next frame).</summary>
    public void OnSkipOneSecond()
    {
        GameEngine.GetService<IContinueWatcher>()?.ContinueSkipped();
        if (countDown < 1f)
        {
            countDown = 0f;
            return;
        }
        countDown = MathF.Ceiling(countDown - 1f);
        ring?.SetFill(countDown / countDownMaxDuation);
        lastCount = Math.Max((int)countDown - 1, 0);
        TickDownView(lastCount, false);
    }

    /// <summary>The "No thanks" button: the offer is declined at the next frame (ignored while the page fades in).</summary>
    public void OnDecline() => countDown = 0f;

    private static T Require<T>(T? value, string name) where T : class =>
        value ?? throw new InvalidOperationException($"the continue page did not set {name}");
}
