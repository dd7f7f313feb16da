namespace Vortana.Settings;

/// <summary>Carries the display settings to the host's window when they change: only what changed is
/// applied, so a volume step does not touch the window.</summary>
internal sealed class DisplayApply
{
    private readonly IDisplayBackend backend;
    private WindowMode? mode;
    private int? fps;
    private int? scale;

    public DisplayApply(IDisplayBackend backend) { this.backend = backend; }

    /// <summary>The interface scale in percent that "auto" stands for on this monitor: the nearest step.</summary>
    public static int Resolve(int setting, int monitor)
    {
        if (setting != 0) return setting;
        int best = 100;
        for (int i = 1; i < SettingValues.UiScales.Count; i++)
            if (Math.Abs(SettingValues.UiScales[i] - monitor) < Math.Abs(best - monitor)) best = SettingValues.UiScales[i];
        return best;
    }

    /// <summary>Applies what differs from the last call; false when the window refused its new mode.</summary>
    public bool Apply(GameSettings s)
    {
        bool ok = true;
        if (mode != s.WindowMode)
        {
            ok = backend.SetWindowMode(s.WindowMode);
            mode = s.WindowMode;
        }
        if (fps != s.FrameRate)
        {
            backend.SetFrameRate(s.FrameRate);
            fps = s.FrameRate;
        }
        int percent = Resolve(s.UiScale, backend.MonitorScale);
        if (scale != percent)
        {
            backend.SetUiScale(percent);
            scale = percent;
        }
        return ok;
    }
}
