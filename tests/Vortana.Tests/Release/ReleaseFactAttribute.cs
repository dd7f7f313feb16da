namespace Vortana.Tests.Release;

/// <summary>A check of the built release packages: it runs when <see cref="ReleaseFolder.Variable"/> names the
/// folder release.sh wrote (.ci/run sets it), and is skipped otherwise, so the usual test run builds no package.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ReleaseFolder.Variable)))
            Skip = $"set {ReleaseFolder.Variable} to the folder release.sh wrote (out/release) to check the packages";
    }
}
