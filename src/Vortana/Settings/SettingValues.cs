namespace Vortana.Settings;

/// <summary>The values the cycling settings step through, and their names in the settings file and the
/// snapshot.</summary>
public static class SettingValues
{
    /// <summary>Frame rates: 0 follows the display's refresh (vsync), -1 is unlimited, others are frames per second.</summary>
    public static readonly IReadOnlyList<int> FrameRates = [0, 30, 60, 120, 144, -1];

    /// <summary>Interface scales in percent; 0 takes the monitor's own scale.</summary>
    public static readonly IReadOnlyList<int> UiScales = [0, 100, 125, 150, 200];

    public static readonly IReadOnlyList<WindowMode> WindowModes = [WindowMode.Window, WindowMode.Fullscreen, WindowMode.Borderless];

    public const int VolumeStep = 10;

    public static string FrameRateName(int fps) => fps switch
    {
        0 => "vsync",
        -1 => "unlimited",
        _ => fps.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static string UiScaleName(int percent) =>
        percent == 0 ? "auto" : percent.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string WindowModeName(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => "fullscreen",
        WindowMode.Borderless => "borderless",
        _ => "window",
    };

    /// <summary>The frame rate of a name; false for a name that is none of them.</summary>
    public static bool TryFrameRate(string? name, out int fps)
    {
        for (int i = 0; i < FrameRates.Count; i++)
            if (FrameRateName(FrameRates[i]) == name) { fps = FrameRates[i]; return true; }
        fps = 0;
        return false;
    }

    public static bool TryUiScale(string? name, out int percent)
    {
        for (int i = 0; i < UiScales.Count; i++)
            if (UiScaleName(UiScales[i]) == name) { percent = UiScales[i]; return true; }
        percent = 0;
        return false;
    }

    public static bool TryWindowMode(string? name, out WindowMode mode)
    {
        for (int i = 0; i < WindowModes.Count; i++)
            if (WindowModeName(WindowModes[i]) == name) { mode = WindowModes[i]; return true; }
        mode = WindowMode.Window;
        return false;
    }

    /// <summary>The value after <paramref name="current"/> in <paramref name="values"/>, wrapping round; the
    /// first for a value not in the list.</summary>
    public static T Next<T>(IReadOnlyList<T> values, T current)
    {
        for (int i = 0; i < values.Count; i++)
            if (EqualityComparer<T>.Default.Equals(values[i], current)) return values[(i + 1) % values.Count];
        return values[0];
    }
}
