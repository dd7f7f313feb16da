namespace Vortana.Engine.Scripting;

/// <summary>The commands of the script language.</summary>
public enum ScriptCommandKind
{
    /// <summary>Advance some seconds.</summary>
    Wait,
    /// <summary>Advance some frames.</summary>
    Frames,
    /// <summary>The pointer enters the play area and goes down.</summary>
    Press,
    /// <summary>The pointer goes up.</summary>
    Release,
    /// <summary>A full click at the centre of a named control.</summary>
    Click,
    /// <summary>The back key for one frame.</summary>
    Back,
    /// <summary>A keyboard key for one frame.</summary>
    Key,
    /// <summary>The application is paused, the local date moves on, the application resumes.</summary>
    Away,
    /// <summary>Write the snapshot now.</summary>
    Dump,
    /// <summary>Save the frame as a picture (window host only).</summary>
    Screenshot,
    /// <summary>A full tap at a point given in fractions of the screen.</summary>
    Tap,
    /// <summary>Two fingers whose distance changes by some pixels over some seconds.</summary>
    Pinch,
    /// <summary>The simulated AR phone turns by some degrees over some seconds.</summary>
    Turn,
    /// <summary>Wait until a named control is active.</summary>
    Await,
    /// <summary>Text typed into the field being typed in, in one frame.</summary>
    Type,
    /// <summary>A keyboard key goes down and stays held (one frame).</summary>
    KeyDown,
    /// <summary>A held keyboard key comes up (one frame).</summary>
    KeyUp,
    /// <summary>A button of the simulated gamepad goes down or up, or the pad is plugged in or out (one frame).</summary>
    Pad,
    /// <summary>A stick of the simulated gamepad leans for some seconds, then comes back to rest.</summary>
    Stick,
}
