using System.Numerics;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>Width over height of the phone's screen, for which the camera keeps its own rules.</summary>
    public const float PhoneAspect = 9f / 16f;
    /// <summary>Half the widest disc there can be (a piece fully grown), in world units.</summary>
    public const float WidestDiscRadius = maxWidth * 0.5f;
    /// <summary>Share of the gap left per 1/60 s while the view widens.</summary>
    public const float WidenParam = 0.45f;
    /// <summary>Room kept between what must be seen and the screen's edge, as a share of the view.</summary>
    public const float FrameMargin = 0.06f;

    // The roll drawn for the round, the size the view is heading to and whether the round's view is framed
    // (from its set-up to the game-over move, which frames the whole tower by itself).
    private float viewRoll;
    private bool framing = true;
    private float strikeSize, strikeFrameLeft;

    /// <summary>A screen near enough the phone's shape: the camera's rules apply unchanged.</summary>
    public static bool IsPhoneShape(float aspect) => MathF.Abs(aspect / PhoneAspect - 1f) <= 0.04f;

    /// <summary>The view's size that keeps the widest disc, and so the base below it, across a screen of
    /// <paramref name="aspect"/>; the game's own 1.25 where that is enough and on the phone's shape.</summary>
    public static float FittedSize(float aspect)
    {
        if (IsPhoneShape(aspect)) return SceneZoomer.defaultOrthogonoSize;
        return MathF.Max(SceneZoomer.defaultOrthogonoSize, WidestDiscRadius / (aspect * (1f - 2f * FrameMargin)));
    }

    /// <summary>The view's size for the round now: the fitted size, widened while a strike's hammer needs room
    /// and, on the phone's shape, while a growing disc reaches past the screen's sides.</summary>
    public float FrameTarget
    {
        get
        {
            var cam = mainCam!;
            float size = FittedSize(cam.Aspect);
            if (strikeFrameLeft > 0f) size = MathF.Max(size, strikeSize);
            if (IsGrowing && currentCylinder != null && IsPhoneShape(cam.Aspect))
                size = MathF.Max(size, SizeToShow(cam, currentCylinder.Transform.Position, currentCylinder.width * 0.5f, CylinderController.height));
            return size;
        }
    }

    // The round's view each frame: the phone keeps its roll, other shapes stand the tower upright in the middle,
    // and the size eases to the target at the follow's pace.
    private void FrameView()
    {
        if (!framing || Ar.isARMode || mainCam == null || sceneZoomer == null) return;
        var cam = mainCam;
        float roll = IsPhoneShape(cam.Aspect) ? viewRoll : 0f;
        var angles = cam.Transform.LocalEulerAngles;
        if (angles.Z != roll) cam.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
        if (strikeFrameLeft > 0f) strikeFrameLeft -= Time.deltaTime;
        float target = FrameTarget, size = cam.OrthographicSize;
        if (size == target) return;
        float scale = Time.timeScale;
        // Out quickly, as the hammer grows in; back in at the follow's pace.
        float f = scale <= 0f ? 1f : MathF.Pow(target > size ? WidenParam : lerpParam, Time.deltaTime * 60f / scale);
        float next = size + (target - size) * (1f - f);
        if (MathF.Abs(next - target) < 1e-4f) next = target;
        sceneZoomer.SetSize(next);
    }

    /// <summary>The smallest view size that shows a disc of <paramref name="radius"/> and half-height
    /// <paramref name="halfHeight"/> centred at <paramref name="centre"/>, with the margin, as the camera stands.</summary>
    public static float SizeToShow(Camera cam, Vector3 centre, float radius, float halfHeight)
    {
        float need = 0f;
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * (i >> 1) / 8f;
            var p = centre + new Vector3(MathF.Cos(a) * radius, (i & 1) == 0 ? halfHeight : -halfHeight, MathF.Sin(a) * radius);
            need = MathF.Max(need, SizeToShowPoint(cam, p, 0f));
        }
        return need;
    }

    /// <summary>The smallest view size that shows a ball of <paramref name="radius"/> at <paramref name="point"/>.</summary>
    public static float SizeToShowPoint(Camera cam, Vector3 point, float radius)
    {
        var t = cam.Transform;
        var rel = point - t.Position;
        float x = MathF.Abs(Vector3.Dot(rel, t.Right)) + radius, y = MathF.Abs(Vector3.Dot(rel, t.Up)) + radius;
        float k = 1f - 2f * FrameMargin;
        return MathF.Max(x / (cam.Aspect * k), y / k);
    }

    /// <summary>Makes room for a strike's hammer at <paramref name="effect"/> for the whole of its swing.</summary>
    private void FrameStrike(Transform effect)
    {
        var cam = mainCam;
        if (cam == null) return;
        float need = 0f;
        var at = effect.Position;
        // The tower's scale (the effect's own grows in from nothing).
        float s = effect.Parent?.LossyScale.X ?? 1f;
        // The hammer's head swings on a grip above and to the right of the effect, up to 75 degrees and a
        // little over its size as it grows in; its reach is sampled along the swing.
        for (int deg = 0; deg <= 75; deg += 15)
        {
            float a = deg * MathUtil.Deg2Rad;
            var head = at + new Vector3(0.057f + 0.36f * MathF.Sin(a), 0.36f - 0.36f * MathF.Cos(a), 0f) * (s * 1.1f);
            need = MathF.Max(need, SizeToShowPoint(cam, head, 0.18f * s * 1.1f));
        }
        strikeSize = need;
        strikeFrameLeft = Vortana.Hammer.HammerSwing.Length;
    }
}
