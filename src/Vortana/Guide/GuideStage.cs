namespace Vortana.Guide;

/// <summary>What the guided round says now.</summary>
public enum GuideStage
{
    /// <summary>The guide is not showing.</summary>
    None = 0,
    /// <summary>Before the press: the hand presses and the words say how to hold.</summary>
    Hold = 1,
    /// <summary>While the disc grows: the outline of the width to match and "Release when it matches!".</summary>
    Release = 2,
    /// <summary>After a disc wider than the one below: "Too wide: that costs a life", until the next press.</summary>
    TooWide = 3,
}
