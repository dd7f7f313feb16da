using System.Numerics;
using Vortana.Common;

namespace Vortana.Round;

/// <summary>
/// Runs the round's floating labels: each waits its delay, is taken from its pool, pops up, rises half a
/// unit over a second while it fades, and goes back to its pool. Every label is a delayed call and three
/// tweens driven by a reused entry, so showing a label allocates nothing once warm.
/// </summary>
public sealed class FloatingTexts : Component
{
    /// <summary>One label's run; its actions are made once and serve every later label it carries.</summary>
    private sealed class Entry
    {
        private readonly FloatingTexts owner;
        private readonly Action spawn, recover;
        public ObjectPool? Pool;
        public Vector3 Position;
        public SceneObject? Label;
        public TweenHandle Wait;

        public Entry(FloatingTexts owner)
        {
            this.owner = owner;
            spawn = Spawn;
            recover = Recover;
        }

        public void Start(float delay) => Wait = Tweens.DelayedCall(delay, spawn).Handle;

        private void Spawn()
        {
            owner.pending.Remove(this);
            var label = Pool!.ReUse(Position, Quaternion.Identity);
            Label = label;
            var text = label.GetComponentInChildren<Label>();
            if (text != null)
            {
                text.Color = text.Color.WithAlpha(1f);
                Tweens.Of(text, static l => ((Label)l).Color.a, static (l, a) => ((Label)l).Color = ((Label)l).Color.WithAlpha(a),
                    0f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutCubic);
            }
            var t = label.Transform;
            t.LocalScale = Vector3.Zero;
            t.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
            var arCam = GameController.Instance?.arCam;
            if (RoundSeams.Ar.isARMode && arCam != null)
            {
                var e = t.LocalEulerAngles;
                t.LocalEulerAngles = new Vector3(e.X, arCam.Transform.EulerAngles.Y, e.Z);
            }
            t.TweenLocalMoveY(0.5f, GameController.floatTextDuration).SetRelative().SetEase(Ease.OutCubic).OnComplete(recover);
            owner.rising.Add(this);
        }

        private void Recover()
        {
            owner.rising.Remove(this);
            Pool!.Recovery(Label!);
            owner.Free(this);
        }
    }

    // More than a fast round keeps on screen at once, made up front so the first round allocates no more than later ones.
    private const int Prepared = 16;
    private readonly List<Entry> pending = new(Prepared);
    private readonly List<Entry> rising = new(Prepared);
    private readonly Stack<Entry> free = new(Prepared);

    /// <summary>Labels waiting for their delay, and labels on screen.</summary>
    public int PendingCount => pending.Count;
    public int RisingCount => rising.Count;

    protected override void Awake()
    {
        for (int i = 0; i < Prepared; i++) free.Push(new Entry(this));
    }

    /// <summary>Shows a label from <paramref name="pool"/> at <paramref name="position"/> after
    /// <paramref name="delay"/> seconds (a delay of 0 still waits for the next frame).</summary>
    public void Show(ObjectPool pool, Vector3 position, float delay)
    {
        var e = free.Count > 0 ? free.Pop() : new Entry(this);
        e.Pool = pool;
        e.Position = position;
        pending.Add(e);
        e.Start(delay);
    }

    private void Free(Entry e)
    {
        e.Pool = null;
        e.Label = null;
        free.Push(e);
    }

    // A label whose run was cut short (its pool or the scene went) leaves its entry; drop those.
    protected override void OnDestroy()
    {
        for (int i = 0; i < pending.Count; i++) pending[i].Wait.Kill();
        pending.Clear();
        rising.Clear();
    }
}
