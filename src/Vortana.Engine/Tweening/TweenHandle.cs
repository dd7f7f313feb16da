using System.Collections;

namespace Vortana.Engine.Tweening;

/// <summary>
/// One use of a pooled tween. Once that tween has ended and its object serves another tween, the handle
/// reads as ended and its actions do nothing. The default handle is an ended one.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween, int version)
    {
        this.tween = tween;
        this.version = version;
    }

    private Tween? Live => tween != null && tween.version == version ? tween : null;

    /// <summary>The tween is neither completed nor killed.</summary>
    public bool IsActive => Live?.IsActive ?? false;
    public bool IsPlaying => Live?.IsPlaying ?? false;
    /// <summary>The tween reached its end (false once its object serves another tween).</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    public void Kill(bool complete = false) => Live?.Kill(complete);
    public void Complete(bool withCallbacks = false) => Live?.Complete(withCallbacks);
    public void Pause() => Live?.Pause();
    public void Play() => Live?.Play();

    /// <summary>For a routine: yield this to wait until the tween is completed or killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        var self = this;
        while (self.IsActive) yield return null;
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(tween, other.tween) && version == other.version;
    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(tween, version);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
