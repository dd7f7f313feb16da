using System.Collections;

namespace Vortana.Offers;

/// <summary>One offer of the double-reward strip as a reusable routine body: the strip opens, waits for its
/// button or a close, pays through the callback when pressed, and closes. Restarted for every offer, even
/// after one was cut short when the menu went away, so an offer allocates nothing.</summary>
internal sealed class DoubleOfferRun : IEnumerator
{
    private enum Step { Begin, Open, Wait, Close, Done }

    private readonly DoubleMoneyCheck strip;
    private Action<bool>? answer;
    private Step step;
    private float from, to, p;

    public DoubleOfferRun(DoubleMoneyCheck strip) { this.strip = strip; }

    public object? Current => null;

    public DoubleOfferRun Restart(Action<bool> callBack)
    {
        answer = callBack;
        step = Step.Begin;
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case Step.Begin:
                strip.BeginOffer();
                Fade(0f, 1f);
                step = Step.Open;
                goto case Step.Open;
            case Step.Open:
                if (Fading()) return true;
                // A press while the strip opened does not count; a close request does.
                strip.isClickButon = false;
                step = Step.Wait;
                goto case Step.Wait;
            case Step.Wait:
                if (!strip.Answer(answer)) return true;
                answer = null;
                Fade(1f, 0f);
                step = Step.Close;
                goto case Step.Close;
            case Step.Close:
                if (Fading()) return true;
                step = Step.Done;
                strip.EndOffer();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => step = Step.Begin;

    private void Fade(float a, float b)
    {
        from = a;
        to = b;
        p = 0f;
        strip.PoseAt(a);
    }

    // One frame of the fade; false once it has ended (the strip then stands at the end).
    private bool Fading()
    {
        if (p < 1f)
        {
            p += Time.deltaTime / DoubleMoneyCheck.duration;
            strip.PoseFade(from, to, p);
            return true;
        }
        strip.PoseAt(to);
        return false;
    }
}
