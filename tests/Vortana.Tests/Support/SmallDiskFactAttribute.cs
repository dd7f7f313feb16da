namespace Vortana.Tests.Support;

/// <summary>A test on a full file system of its own: skipped where the tests cannot mount a tmpfs.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.Available) Skip = "a tmpfs cannot be mounted here (the tests need to run as root on Linux with mount allowed)";
    }

    /// <summary>The test opens a window too: skipped where there is neither a display nor Xvfb.</summary>
    public bool Window
    {
        get => window;
        set
        {
            window = value;
            if (value && Skip == null && !Vortana.Tests.Support.VirtualDisplay.Available) Skip = "no X display and Xvfb is not installed";
        }
    }

    private bool window;
}
