/*
 * Holds two timed effects of the controller, both coroutines that run over several frames.
 * GrowAllPreviousCylinder records the start and target width of each piece under the base, then
 * moves them along an ease. ShowFloatingText starts FloatingText, which waits, takes a label from
 * its pool and leaves the rest to tweens, one of which gives the label back.
 */
using System.Collections;
using System.Numerics;
using Vortana.Platform;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>
    /// Parallel lists: one index is the same piece in all three. They are refilled at the start and
    /// read on later frames, so one grow must end before the next begins.
    /// </summary>
    private readonly List<CylinderController> growing = new();
    private readonly List<float> growFrom = new();
    private readonly List<float> growTo = new();

    /// <summary>After a continue: every piece standing on the base widens halfway to width 1.</summary>
    public IEnumerator GrowAllPreviousCylinder()
    {
        growing.Clear();
        growFrom.Clear();
        growTo.Clear();
        var children = baseObject!.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].SceneObject.GetComponent<CylinderController>();
            if (c == null) continue;
            growing.Add(c);
            growFrom.Add(c.width);
            // A width of 0.4 aims at 0.7.
            growTo.Add(c.width + (1f - c.width) * 0.5f);
        }
        Play(growAllPreviousCylinderSFX);
        float progress = 0f, v = 1f / growAllPreviousCylinderDuration;
        while (true)
        {
            progress += Time.deltaTime * v;
            float a = Math.Clamp(growAllPreviousCylinderEase.Evaluate(progress), 0f, 1f);
            for (int i = 0; i < growing.Count; i++) growing[i].SetWidth(growFrom[i] + (growTo[i] - growFrom[i]) * a);
            yield return null;
            if (progress >= 1f) break;
        }
        // Lands on the exact targets, whatever value the ease had at the end.
        for (int i = 0; i < growing.Count; i++) growing[i].SetWidth(growTo[i]);
    }

    /// <summary>Starts a floating label from <paramref name="pool"/> at <paramref name="position"/> after
    /// <paramref name="delay"/> seconds; returns at once.</summary>
    public void ShowFloatingText(ObjectPool pool, Vector3 position, float delay) =>
        StartRoutine(FloatingText(pool, position, delay));

    private IEnumerator FloatingText(ObjectPool pool, Vector3 position, float delay)
    {
        // A delay of 0 still waits for the next frame.
        if (delay <= 0f) yield return null;
        else if (delay == lifeLabelDelay.Seconds) yield return lifeLabelDelay;
        else yield return new WaitSeconds(delay);

        var label = pool.ReUse(position, Quaternion.Identity);
        var text = label.GetComponentInChildren<Label>();
        if (text != null)
        {
            // A label from the pool may still carry alpha 0 from its last fade.
            text.Color = text.Color.WithAlpha(1f);
            Tweens.To(() => text.Color.a, a => text.Color = text.Color.WithAlpha(a), 0f, 0.5f, text)
                .SetDelay(0.5f).SetEase(Ease.OutCubic);
        }
        var t = label.Transform;
        t.LocalScale = Vector3.Zero;
        t.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        if (Ar.isARMode && arCam != null)
        {
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(e.X, arCam.Transform.EulerAngles.Y, e.Z);
        }
        // Completion of the rise returns the label, so floatTextDuration sets its time on screen.
        t.TweenLocalMoveY(0.5f, floatTextDuration).SetRelative().SetEase(Ease.OutCubic)
            .OnComplete(() => pool.Recovery(label));
    }
}
