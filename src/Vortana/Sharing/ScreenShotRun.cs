using System.Collections;

namespace Vortana.Sharing;

/// <summary>The round's picture as a reusable routine body: the banner slides in for a quarter second, the
/// picture is taken from the finished frame, held a second, and the banner slides out the way it came.</summary>
internal sealed class ScreenShotRun : IEnumerator
{
    private enum Step { Begin, SlideIn, Take, Hold, SlideOut, Done }

    private readonly IShotStage game;
    private Step step;
    private float t;
    private object? current;

    public ScreenShotRun(IShotStage game) { this.game = game; }

    public object? Current => current;

    public ScreenShotRun Restart()
    {
        step = Step.Begin;
        return this;
    }

    public bool MoveNext()
    {
        current = null;
        switch (step)
        {
            case Step.Begin:
                t = 0f;
                game.ShowShotBanner();
                step = Step.SlideIn;
                goto case Step.SlideIn;
            case Step.SlideIn:
                if (t < 0.25f)
                {
                    t += Time.deltaTime;
                    game.PoseBanner(t);
                    return true;
                }
                step = Step.Take;
                current = WaitEndOfFrame.Instance;
                return true;
            case Step.Take:
                game.TakePicture();
                step = Step.Hold;
                current = game.HalfSecond;
                return true;
            case Step.Hold:
                step = Step.SlideOut;
                current = game.HalfSecond;
                return true;
            case Step.SlideOut:
                if (t > 0f)
                {
                    t -= Time.deltaTime;
                    game.PoseBanner(t);
                    return true;
                }
                step = Step.Done;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Restart();
}
