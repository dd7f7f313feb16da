using System.Numerics;
using Vortana.Native;

namespace Vortana.Round;

/// <summary>A piece of the tower: a disc whose width is its x and z scale, with its landing pop, failure
/// flight and hammer slide.</summary>
public sealed class CylinderController : Component
{
    /// <summary>Height scale of every piece (a model 2 units high gives 0.2 per piece).</summary>
    public const float height = 0.1f;

    public float width { get; private set; }

    /// <summary>Seconds of the landing pop.</summary>
    public const float juiceDuration = 0.75f;
    private TweenHandle juice;
    private Action? returnToPool;

    public void SetWidth(float width)
    {
        this.width = width;
        Transform.LocalScale = new Vector3(width, height, width);
    }

    /// <summary>The landing pop: 5 % larger, then back with an elastic settle over 0.75 s.</summary>
    public void Juice()
    {
        juice.Kill();
        var rest = new Vector3(width, height, width);
        Transform.LocalScale = rest * 1.05f;
        juice = Transform.TweenScale(rest, juiceDuration).SetEase(Ease.OutElastic).Handle;
    }

    /// <summary>The failure flight: up, aside and spinning; the piece goes back to the pool when it ends.</summary>
    public void Explode()
    {
        var t = Transform;
        t.TweenLocalMoveY(5f, 0.75f).SetRelative().SetEase(Ease.OutCubic);
        t.TweenLocalMoveX(GameRandom.Range(-0.3f, 0.3f), 0.75f).SetEase(Ease.OutCubic);
        t.TweenLocalRotate(GameRandom.onUnitSphere * 720f, 0.75f).SetRelative().SetEase(Ease.OutCubic)
            .OnComplete(returnToPool ??= ReturnToPool);
    }

    private void ReturnToPool() => GameController.Instance!.cylinderPool!.Recovery(SceneObject);

    /// <summary>The hammer slide off to the left.</summary>
    public void Hammer()
    {
        VK_APIController.VibrationAsPeek();
        Transform.TweenLocalMoveX(-6f, 2f).SetEase(Ease.OutCubic);
    }

    // A piece taken back by its pool while still moving must not carry the motion into its next use.
    protected override void OnDisable() => GameEngine.GetSystem<TweenManager>()?.Kill(Transform, false);

    // The pool's copies are made at the start: each makes its own way back then, not at its first failure.
    protected override void OnCloned()
    {
        width = 0;
        juice = default;
        returnToPool = ReturnToPool;
    }
}
