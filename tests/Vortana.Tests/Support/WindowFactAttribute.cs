namespace Vortana.Tests.Support;

/// <summary>A test that opens a real window: skipped, saying why, where there is neither a display nor Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available)
            Skip = "no X display and Xvfb is not installed (apt-get install xvfb): the window cannot be opened";
    }
}
