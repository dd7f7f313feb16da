namespace Vortana.Engine.Animation;

/// <summary>How a page comes and goes between screen states (on top of fading).</summary>
public enum PageTransition
{
    Fade,
    /// <summary>Slides up from below as it appears, down as it goes.</summary>
    Slide,
    /// <summary>Grows from a little smaller as it appears, shrinks as it goes.</summary>
    Scale,
}
