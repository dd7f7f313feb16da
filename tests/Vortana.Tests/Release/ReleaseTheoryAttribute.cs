namespace Vortana.Tests.Release;

/// <summary>A table of checks of the built release packages; see <see cref="ReleaseFactAttribute"/>.</summary>
public sealed class ReleaseTheoryAttribute : TheoryAttribute
{
    public ReleaseTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ReleaseFolder.Variable)))
            Skip = $"set {ReleaseFolder.Variable} to the folder release.sh wrote (out/release) to check the packages";
    }
}
