using System.Numerics;
using Vortana.Platform;

namespace Vortana.Round;

/// <summary>
/// Runs the round's floating labels: each waits its delay, is taken from its pool, pops up, rises half a
/// unit over a second while it fades, and goes back to its pool. Kept in preallocated lists and advanced once
/// per frame, so showing a label allocates nothing once warm.
/// </summary>
public sealed class FloatingTexts : Component
{
    private struct Pending
    {
        public ObjectPool Pool;
        public Vector3 Position;
        public float Left;
        public int Frame;
    }

    private struct Rising
    {
        public ObjectPool Pool;
        public SceneObject Label;
        public Label? Text;
        public float StartY;
        public float Time;
        public int Frame;
    }

    private readonly List<Pending> pending = new(8);
    private readonly List<Rising> rising = new(8);

    /// <summary>Labels waiting for their delay, and labels on screen.</summary>
    public int PendingCount => pending.Count;
    public int RisingCount => rising.Count;

    /// <summary>Shows a label from <paramref name="pool"/> at <paramref name="position"/> after
    /// <paramref name="delay"/> seconds (a delay of 0 still waits for the next frame).</summary>
    public void Show(ObjectPool pool, Vector3 position, float delay) =>
        pending.Add(new Pending { Pool = pool, Position = position, Left = delay, Frame = Time.frameCount });

    protected internal override void Update()
    {
        int frame = Time.frameCount;
        float dt = Time.deltaTime;
        for (int i = 0; i < rising.Count;)
        {
            var r = rising[i];
            if (r.Frame == frame) { i++; continue; }
            r.Time += dt;
            if (r.Label.IsDestroyed) { rising.RemoveAt(i); continue; }
            if (r.Time >= GameController.floatTextDuration - 1e-5f)
            {
                Pose(r, GameController.floatTextDuration);
                rising.RemoveAt(i);
                r.Pool.Recovery(r.Label);
                continue;
            }
            Pose(r, r.Time);
            rising[i] = r;
            i++;
        }
        for (int i = 0; i < pending.Count;)
        {
            var p = pending[i];
            if (p.Frame == frame) { i++; continue; }
            p.Left -= dt;
            if (p.Left > 1e-5f)
            {
                pending[i] = p;
                i++;
                continue;
            }
            pending.RemoveAt(i);
            Spawn(p, frame);
        }
    }

    private void Spawn(Pending p, int frame)
    {
        var label = p.Pool.ReUse(p.Position, Quaternion.Identity);
        var text = label.GetComponentInChildren<Label>();
        if (text != null) text.Color = text.Color.WithAlpha(1f);
        var t = label.Transform;
        t.LocalScale = Vector3.Zero;
        var ar = RoundSeams.Ar;
        var arCam = GameController.Instance?.arCam;
        if (ar.isARMode && arCam != null)
        {
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(e.X, arCam.Transform.EulerAngles.Y, e.Z);
        }
        var r = new Rising { Pool = p.Pool, Label = label, Text = text, StartY = t.LocalPosition.Y, Frame = frame };
        // The label moves from the frame it appears in, as a tween made then would.
        r.Time = Time.deltaTime;
        Pose(r, r.Time);
        rising.Add(r);
    }

    // Alpha: full for half a second, then out over half a second (out-cubic); scale: 0 to 1 in 0.3 s
    // (out-back); height: up 0.5 over the whole second (out-cubic).
    private static void Pose(in Rising r, float time)
    {
        var t = r.Label.Transform;
        t.LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, Math.Min(1f, time / 0.3f)));
        var p = t.LocalPosition;
        p.Y = r.StartY + 0.5f * Easing.Evaluate(Ease.OutCubic, Math.Min(1f, time / GameController.floatTextDuration));
        t.LocalPosition = p;
        if (r.Text != null)
        {
            float fade = time <= 0.5f ? 0f : Easing.Evaluate(Ease.OutCubic, Math.Min(1f, (time - 0.5f) / 0.5f));
            r.Text.Color = r.Text.Color.WithAlpha(1f - fade);
        }
    }
}
