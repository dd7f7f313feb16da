/*
 * Checks the rules by which a window's saved size and position are loaded, limited and matched to
 * the connected screens. The loading tests go through a JsonDataFile in a temporary folder, while
 * the screen tests call WindowPlacement directly with made-up screens. Those are tuples of left,
 * top, width and height, so no display is needed.
 */
using Vortana.Desktop.Window;
using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Window;

public class WindowPlacementTests
{
    /// <summary>
    /// This helper hides System.IO.File inside the class, which is why the file check further down
    /// spells out the full name.
    /// </summary>
    private static JsonDataFile File(TempFolder dir, GameLog log) => new(dir.File(WindowPlacement.FileName), "window placement", log);

    [Fact]
    public void A_saved_placement_comes_back_and_a_missing_one_is_the_portrait_default()
    {
        using var dir = new TempFolder();
        var log = new GameLog(toStderr: false);
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(File(dir, log)));
        var saved = new WindowPlacement(120, 80, 1280, 720, true, true);
        Assert.True(saved.Save(File(dir, log)));
        // Loaded through a new JsonDataFile and compared by value, so the placement has to survive
        // the trip through the disk.
        Assert.Equal(saved, WindowPlacement.Load(File(dir, log)));
    }

    /// <summary>
    /// Each side is limited on its own: 99999 becomes MaxSide while 700 stays. An x without a y
    /// does not count as a position.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 1, \"height\": 1}", WindowPlacement.MinSide, WindowPlacement.MinSide, false)]
    [InlineData("{\"width\": 99999, \"height\": 700, \"x\": 5, \"y\": 6}", WindowPlacement.MaxSide, 700, true)]
    [InlineData("{\"width\": 800, \"height\": 600, \"x\": 5}", 800, 600, false)]
    public void Sizes_are_kept_usable_and_a_half_given_position_is_left_to_the_system(string json, int width, int height, bool hasPosition)
    {
        using var dir = new TempFolder();
        dir.Write(WindowPlacement.FileName, json);
        var p = WindowPlacement.Load(File(dir, new GameLog(toStderr: false)));
        Assert.Equal((width, height, hasPosition), (p.Width, p.Height, p.HasPosition));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, a value of the wrong type, and valid JSON
    /// that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"width\": \"wide\", \"height\": 600}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_kept_aside_and_the_window_opens_as_on_a_first_run(string json)
    {
        using var dir = new TempFolder();
        dir.Write(WindowPlacement.FileName, json);
        var log = new GameLog(toStderr: false);
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(File(dir, log)));
        Assert.False(System.IO.File.Exists(dir.File(WindowPlacement.FileName)));
        Assert.Single(Directory.GetFiles(dir.Path, WindowPlacement.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1850, 900, true)]
    [InlineData(1910, 1070, false)]
    [InlineData(-2000, 100, false)]
    [InlineData(2200, 300, true)]
    public void A_window_is_put_back_only_where_a_screen_still_shows_it(int x, int y, bool visible)
    {
        // The second screen continues the first to the right, from 1920 to 3200. A window at
        // (1910, 1070) shows only a 10 x 10 corner on the first and lies below the second, which
        // ends at 1024, so it counts as lost.
        var screens = new List<(int, int, int, int)> { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };
        Assert.Equal(visible, new WindowPlacement(x, y, 540, 960, false, true).IsVisibleOn(screens));
    }

    // A position at the integer maximum overflowed the check and read as on the screen.
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 10)]
    [InlineData(int.MinValue, int.MinValue)]
    public void A_position_at_the_ends_of_the_range_is_off_every_screen(int x, int y)
    {
        var screens = new List<(int, int, int, int)> { (0, 0, 1920, 1080) };
        Assert.False(new WindowPlacement(x, y, 540, 960, false, true).IsVisibleOn(screens));
        // The largest side pushes position plus size furthest, so the sum must not wrap round at
        // this end either.
        Assert.False(new WindowPlacement(x, y, WindowPlacement.MaxSide, WindowPlacement.MaxSide, false, true).IsVisibleOn(screens));
    }

    // window.json took sides up to 16384 where --size takes 8192; a window larger than every monitor opened so.
    [Theory]
    [InlineData(99999, 700, 1920, 1080, false)]
    [InlineData(1900, 1000, 1920, 1080, true)]
    [InlineData(2000, 1000, 1920, 1080, false)]
    [InlineData(1000, 1200, 1280, 1024, false)]
    public void A_placement_has_the_options_limit_and_one_larger_than_every_monitor_starts_at_the_default_size(int width, int height, int screenWidth, int screenHeight, bool fits)
    {
        Assert.Equal(HostOptions.MaxScreenSide, WindowPlacement.MaxSide);
        var p = new WindowPlacement(0, 0, width, height, false, false).Clamped();
        Assert.InRange(p.Width, WindowPlacement.MinSide, HostOptions.MaxScreenSide);
        // The 800 x 600 screen is too small for any of the cases. It also shows that screens are
        // not added up: 2000 would fit into 1920 + 800, yet that window falls back to the default
        // size.
        var screens = new List<(int, int, int, int)> { (0, 0, screenWidth, screenHeight), (screenWidth, 0, 800, 600) };
        var start = p.ForScreens(screens);
        Assert.Equal(fits ? (p.Width, p.Height) : (WindowPlacement.Default.Width, WindowPlacement.Default.Height), (start.Width, start.Height));
    }
}
