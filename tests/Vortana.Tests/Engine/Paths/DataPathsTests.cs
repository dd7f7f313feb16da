/*
 * Checks how DataPaths.Resolve picks the data, cache, preferences, log and pictures paths from an
 * option and a variable lookup. The first usable source wins; blank or empty values count as
 * unset, and relative XDG folders are passed over.
 */
namespace Vortana.Tests.Engine.Paths;

public class DataPathsTests
{
    // option, VORTANA_DATA_DIR, XDG_DATA_HOME, XDG_CACHE_HOME → data folder, cache folder (on Linux, HOME=/home/p)
    [Theory]
    [InlineData("/srv/run1", "/env/dir", null, null, "/srv/run1", "/srv/run1/cache")]
    [InlineData(null, "/env/dir", "/xdg/data", null, "/env/dir", "/env/dir/cache")]
    [InlineData("  ", "/env/dir", null, null, "/env/dir", "/env/dir/cache")]
    [InlineData(null, null, null, null, "/home/p/.local/share/vortana", "/home/p/.cache/vortana")]
    [InlineData(null, "", "/xdg/data", "/xdg/cache", "/xdg/data/vortana", "/xdg/cache/vortana")]
    [InlineData(null, null, "relative/data", "relative/cache", "/home/p/.local/share/vortana", "/home/p/.cache/vortana")]
    public void The_data_folder_comes_from_the_option_then_the_environment_then_the_user_folders(
        string? option, string? env, string? xdgData, string? xdgCache, string data, string cache)
    {
        // The expected paths are Linux ones, so other systems return before the checks.
        if (!OperatingSystem.IsLinux()) return;
        var vars = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/p", [DataPaths.DataDirVariable] = env, ["XDG_DATA_HOME"] = xdgData, ["XDG_CACHE_HOME"] = xdgCache,
        };
        // The lookup reads this dictionary instead of the process environment, so rows cannot
        // disturb each other. A name set to null reads as unset.
        var p = DataPaths.Resolve(option, n => vars.GetValueOrDefault(n));
        Assert.Equal((data, cache), (p.DataDir, p.CacheDir));
        Assert.Equal((data + "/prefs.json", data + "/vortana.log"), (p.PrefsFile, p.LogFile));
        // A chosen data folder keeps shared pictures in its cache too; otherwise they go to the user's Pictures.
        Assert.Equal(cache.StartsWith("/home/p", StringComparison.Ordinal) || cache.StartsWith("/xdg", StringComparison.Ordinal) ? null : cache + "/Pictures/Vortana", p.PicturesDir);
    }

    /// <summary>
    /// Unlike a relative XDG folder, a relative option is accepted and made absolute against the
    /// current directory.
    /// </summary>
    [Fact]
    public void A_relative_data_folder_is_taken_from_the_working_folder()
    {
        var p = DataPaths.Resolve("runs/one", _ => null);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "runs", "one"), p.DataDir);
    }
}
