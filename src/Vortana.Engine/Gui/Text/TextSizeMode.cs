namespace Vortana.Engine.Gui.Text;

/// <summary>How a run's size relates to the label's font size.</summary>
public enum TextSizeMode
{
    /// <summary>The label's size.</summary>
    Inherit,
    /// <summary>A percentage of the label's size (&lt;size=120%&gt;).</summary>
    Percent,
    /// <summary>A size in canvas units (&lt;size=40&gt;).</summary>
    Absolute,
}
