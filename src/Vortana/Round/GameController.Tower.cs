using System.Collections;
using System.Numerics;
using Vortana.Common;

namespace Vortana.Round;

public sealed partial class GameController
{
    private readonly List<CylinderController> growing = new();
    private readonly List<float> growFrom = new();
    private readonly List<float> growTo = new();
    private FloatingTexts? floatingTexts;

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
        for (int i = 0; i < growing.Count; i++) growing[i].SetWidth(growTo[i]);
    }

    /// <summary>Starts a floating label from <paramref name="pool"/> at <paramref name="position"/> after
    /// <paramref name="delay"/> seconds; returns at once.</summary>
    public void ShowFloatingText(ObjectPool pool, Vector3 position, float delay) => FloatingLabels.Show(pool, position, delay);

    /// <summary>The runner of the floating labels, on the controller's own object.</summary>
    public FloatingTexts FloatingLabels => floatingTexts ??= GetComponent<FloatingTexts>() ?? SceneObject.AddComponent<FloatingTexts>();
}
