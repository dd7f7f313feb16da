using System.Text.Json;

namespace Vortana.Desktop.Window;

/// <summary>
/// Where the window was and how large, kept in the data folder between runs. The size is the plain window's
/// (the one full screen gives back), and whether the window was full screen is kept beside it.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen, bool HasPosition)
{
    public const string FileName = "window.json";
    /// <summary>A window is never restored smaller than this on either side, so a window dragged down to a
    /// pixel comes back usable.</summary>
    public const int MinSide = 160;
    /// <summary>The same limit as <c>--size</c>.</summary>
    public const int MaxSide = Vortana.Engine.Host.HostOptions.MaxScreenSide;

    /// <summary>The window of a first run: portrait, placed by the system.</summary>
    public static WindowPlacement Default => new(0, 0, WindowHost.StartWidth, WindowHost.StartHeight, false, false);

    /// <summary>The stored placement; the default when there is none or it is damaged (then kept aside).</summary>
    public static WindowPlacement Load(JsonDataFile file)
    {
        WindowPlacement? read = null;
        file.TryRead(root =>
        {
            int w = Int(root, "width"), h = Int(root, "height");
            bool hasPosition = root.TryGetProperty("x", out _) && root.TryGetProperty("y", out _);
            bool full = root.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            read = new WindowPlacement(hasPosition ? Int(root, "x") : 0, hasPosition ? Int(root, "y") : 0, w, h, full, hasPosition).Clamped();
        });
        return read ?? Default;
    }

    public bool Save(JsonDataFile file) => file.Write(w =>
    {
        if (HasPosition)
        {
            w.WriteNumber("x", X);
            w.WriteNumber("y", Y);
        }
        w.WriteNumber("width", Width);
        w.WriteNumber("height", Height);
        w.WriteBoolean("fullscreen", Fullscreen);
    });

    /// <summary>The same placement with a size that a window can take.</summary>
    public WindowPlacement Clamped() => this with
    {
        Width = Math.Clamp(Width, MinSide, MaxSide),
        Height = Math.Clamp(Height, MinSide, MaxSide),
    };

    /// <summary>True when a window at this place would show at least a grip's worth on one of the screens
    /// (each given as x, y, width, height); a window whose screen has gone is placed by the system instead.</summary>
    public bool IsVisibleOn(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        const int grip = 48;
        // In 64 bits: a position near the end of the range must not wrap round onto a screen.
        foreach (var s in screens)
        {
            long left = Math.Max(X, s.X), right = Math.Min((long)X + Width, (long)s.X + s.Width);
            long top = Math.Max(Y, s.Y), bottom = Math.Min((long)Y + Height, (long)s.Y + s.Height);
            if (right - left >= grip && bottom - top >= grip) return true;
        }
        return false;
    }

    /// <summary>The placement to open with: this one when its size fits on one of the screens, else the same
    /// at the default size (a placement from a larger monitor that has gone).</summary>
    public WindowPlacement ForScreens(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        foreach (var s in screens)
            if (Width <= s.Width && Height <= s.Height) return this;
        return screens.Count == 0 ? this : this with { Width = Default.Width, Height = Default.Height };
    }

    private static int Int(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n))
            throw new FormatException($"'{name}' is not a whole number");
        return n;
    }
}
