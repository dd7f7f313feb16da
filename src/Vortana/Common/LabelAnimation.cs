using System.Collections;

namespace Vortana.Common;

/// <summary>A label's running pop or count, as its caller sees it: whether it still runs. Yield it from a
/// routine to wait until it ends. Each label keeps one per kind and reuses it.</summary>
public sealed class LabelAnimation : IEnumerator
{
    /// <summary>True until the animation has ended or was stopped.</summary>
    public bool IsRunning { get; internal set; }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => IsRunning;
    void IEnumerator.Reset() { }
}
