namespace Vortana.Tests.Release;

/// <summary>Where release.sh put the packages, and what the tests expect of their names.</summary>
internal static class ReleaseFolder
{
    public const string Variable = "VORTANA_RELEASE_DIR";

    /// <summary>The version the tests were built with: the packages are built from the same one place.</summary>
    public static string Version => Application.version;

    /// <summary>The path of a package; a package that is missing fails the test (the folder was named, so
    /// release.sh was meant to build it).</summary>
    public static string Package(string rid)
    {
        string dir = Environment.GetEnvironmentVariable(Variable)!;
        string name = $"vortana-{Version}-{rid}" + (rid.StartsWith("win", StringComparison.Ordinal) ? ".zip" : ".tar.gz");
        string path = Path.Combine(dir, name);
        Assert.True(File.Exists(path), $"no package {name} in {dir}: run release.sh first");
        return path;
    }

    /// <summary>The asset files the game ships (the copy beside the tests), as relative names with '/'.</summary>
    public static SortedSet<string> ShippedAssets()
    {
        string root = Path.Combine(AppContext.BaseDirectory, "assets");
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            names.Add(Path.GetRelativePath(root, f).Replace('\\', '/'));
        Assert.NotEmpty(names);
        return names;
    }
}
