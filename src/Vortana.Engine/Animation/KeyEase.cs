namespace Vortana.Engine.Animation;

/// <summary>How a clip track moves from a key to the next one.</summary>
public enum KeyEase
{
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Step,
    /// <summary>Slow at both ends (cubic).</summary>
    InOut,
    /// <summary>Fast start, slow end (cubic).</summary>
    Out,
    /// <summary>Slow start, fast end (cubic).</summary>
    In,
    /// <summary>Overshoots a little and settles (back).</summary>
    OutBack,
}
