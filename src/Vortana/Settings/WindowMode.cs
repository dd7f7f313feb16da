namespace Vortana.Settings;

/// <summary>How the game's window sits on the desktop.</summary>
public enum WindowMode
{
    /// <summary>A plain window of its own size.</summary>
    Window,
    /// <summary>Exclusive full screen at the monitor's mode.</summary>
    Fullscreen,
    /// <summary>A window without borders over the whole monitor.</summary>
    Borderless,
}
