using System.Numerics;
using Vortana.Round;

namespace Vortana.Guide;

/// <summary>
/// The guided first rounds: a hand that presses and the words for holding (after the device the player used
/// last) before the press; while the disc grows, a faint outline of the width to match on it and "Release
/// when it matches!"; after a disc too wide, "Too wide: that costs a life" until the next press. It only
/// watches the round and never changes its rules. It shows while the player has placed fewer than
/// <see cref="GuideRecord.RetireAfter"/> pieces under it, counting on across rounds.
/// </summary>
public sealed class GuideController : Component
{
    /// <summary>Seconds of one press of the hand, and of the guide's fade in and out.</summary>
    public const float PressSeconds = 1.3f;
    public const float FadeSeconds = 0.25f;

    /// <summary>The guide's layer over the round; faded in while the guide shows.</summary>
    public CanvasGroup? group;
    /// <summary>The hand and the ripple under its finger.</summary>
    public Transform? hand;
    public Graphic? ripple;
    /// <summary>The words, and the term component that fills them.</summary>
    public Label? words;
    public LocalizedLabel? wordsTerm;
    public Color wordsColor = Color.white;
    public Color warningColor = Color.white;
    /// <summary>The round's own hold hint, hidden while the guide says more.</summary>
    public CanvasGroup? holdHint;
    /// <summary>Parent of the outline's dots, beside the tower's pieces; the dots lie on a circle.</summary>
    public Transform? outline;
    public Transform[] outlineDots = Array.Empty<Transform>();

    /// <summary>Whether the guide shows now.</summary>
    public bool Active { get; private set; }
    public GuideStage Stage { get; private set; }
    /// <summary>The width to match (the disc below), in the tower's width units; 0 while the guide is off.</summary>
    public float TargetWidth { get; private set; }

    private bool playing, tooWide;
    private int seenPieces, seenLife;
    private float pressTime;
    private float outlinedWidth = -1f;

    /// <summary>The scene's guide.</summary>
    public static GuideController? Of(GameEngine engine) => engine.Instances.Get<GuideController>();

    protected override void Awake()
    {
        GameEngine.Instances.Set(this);
        if (group != null) group.Alpha = 0f;
        outline?.SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var g = GameController.Instance;
        bool nowPlaying = g != null && g.isUIStart && g.isGaming && g.life > 0;
        if (nowPlaying && !playing)
        {
            seenPieces = g!.cylinders.Count;
            seenLife = g.life;
            tooWide = false;
        }
        playing = nowPlaying;
        if (playing) Watch(g!);

        Active = playing && GuideRecord.IsOn;
        Stage = !Active ? GuideStage.None
            : g!.IsGrowing ? GuideStage.Release
            : tooWide ? GuideStage.TooWide
            : GuideStage.Hold;
        TargetWidth = Active ? g!.lastCylinder?.width ?? 0f : 0f;
        Pose(g);
    }

    // Placed pieces count toward the guide's end while it shows; a life lost is a disc too wide.
    private void Watch(GameController g)
    {
        int pieces = g.PieceCount;
        if (pieces > seenPieces && GuideRecord.IsOn) GuideRecord.Placed = Math.Min(GuideRecord.RetireAfter, GuideRecord.Placed + pieces - seenPieces);
        seenPieces = pieces;
        if (g.life < seenLife) tooWide = true;
        seenLife = g.life;
        if (g.IsGrowing) tooWide = false;
    }

    private void Pose(GameController? g)
    {
        float dt = Time.deltaTime;
        if (group != null)
        {
            float to = Active ? 1f : 0f;
            float step = dt / FadeSeconds;
            group.Alpha = group.Alpha < to ? MathF.Min(to, group.Alpha + step) : MathF.Max(to, group.Alpha - step);
        }
        if (holdHint != null) holdHint.Alpha = Active ? 0f : 1f;
        if (!Active) { ShowOutline(null, 0f); return; }

        if (wordsTerm != null)
        {
            string term = Stage switch
            {
                GuideStage.Release => GuideTerms.Release,
                GuideStage.TooWide => GuideTerms.TooWide,
                _ => GuideTerms.Hold(GameEngine.GetService<ILastHoldDevice>()?.Last ?? HoldDevice.Touch),
            };
            if (!ReferenceEquals(wordsTerm.Term, term)) wordsTerm.Term = term;
        }
        if (words != null) words.Color = Stage == GuideStage.TooWide ? warningColor : wordsColor;

        PoseHand(dt);
        ShowOutline(Stage == GuideStage.Release ? g!.currentCylinder : null, TargetWidth);
    }

    // Before the press the hand taps again and again; while the disc grows it stays down; after a failure it waits.
    private void PoseHand(float dt)
    {
        if (hand == null) return;
        bool shown = Stage != GuideStage.TooWide;
        if (hand.SceneObject.ActiveSelf != shown) hand.SceneObject.SetActive(shown);
        if (ripple != null && ripple.SceneObject.ActiveSelf != shown) ripple.SceneObject.SetActive(shown);
        float down;
        if (Stage == GuideStage.Release)
        {
            pressTime = 0f;
            down = 1f;
        }
        else
        {
            pressTime = (pressTime + dt) % PressSeconds;
            float p = pressTime / PressSeconds;
            // Down over the first third, held, and up again before the next press.
            down = p < 0.3f ? Easing.Evaluate(Ease.OutCubic, p / 0.3f) : p < 0.7f ? 1f : 1f - Easing.Evaluate(Ease.InOutSine, (p - 0.7f) / 0.3f);
        }
        hand.LocalScale = new Vector3(1f - 0.12f * down);
        if (ripple != null)
        {
            float r = Stage == GuideStage.Release ? 0.5f : pressTime / PressSeconds;
            ripple.Transform.LocalScale = new Vector3(0.4f + 1.1f * r);
            ripple.Alpha = Stage == GuideStage.Release ? 0.35f : 0.6f * (1f - r);
        }
    }

    // The outline lies on the growing disc's top, as wide as the disc below.
    private void ShowOutline(CylinderController? piece, float width)
    {
        if (outline == null) return;
        bool on = piece != null && width > 0f;
        if (outline.SceneObject.ActiveSelf != on) outline.SceneObject.SetActive(on);
        if (!on) return;
        var at = piece!.Transform.LocalPosition;
        outline.LocalPosition = new Vector3(at.X, at.Y + CylinderController.height + 0.006f, at.Z);
        if (width == outlinedWidth) return;
        outlinedWidth = width;
        float r = width * 0.5f;
        for (int i = 0; i < outlineDots.Length; i++)
        {
            float a = MathF.Tau * i / outlineDots.Length;
            outlineDots[i].LocalPosition = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
        }
    }
}
