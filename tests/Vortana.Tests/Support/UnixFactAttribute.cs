namespace Vortana.Tests.Support;

/// <summary>A test of Unix files and processes (pipes, file modes, users): skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs a Unix system";
    }
}
