using System.Numerics;

namespace Vortana.Engine.Scripting;

/// <summary>
/// Plays a parsed script into an engine, one frame at a time, for either host. Each frame the host calls
/// <see cref="BeforeFrame"/> with the length of the frame it is about to step (headless: the fixed step;
/// window: the real frame time), steps the engine if it returned true, then calls <see cref="AfterFrame"/>.
/// While the script plays, the runner owns the pointer: it writes the whole pointer state every frame, so
/// it overrides whatever the host read from a real mouse. Pointer commands reach the game only through the
/// engine's input, so they take the same path as a player's.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>How long a click waits for its control to become clickable, and an await for its control.</summary>
    public const double ClickTimeoutSeconds = 30;
    /// <summary>The fingers' distance at the start of a pinch (more when it pinches in further).</summary>
    public const float PinchStartPixels = 300f;

    private readonly GameEngine engine;
    private readonly IReadOnlyList<ScriptCommand> commands;
    private int index;
    // Progress of the command at index: 0 is not begun yet.
    private int phase;
    private double seconds;
    private int frames;
    private Vector2 clickPoint;

    private Vector2 pointer;
    private bool inside;
    private bool held;
    private bool pressedNow;
    private bool releasedNow;
    private string? keyToLift;

    public ScriptRunner(GameEngine engine, IReadOnlyList<ScriptCommand> commands)
    {
        this.engine = engine;
        this.commands = commands;
    }

    /// <summary>Set when a line could not be played; the run should stop with it.</summary>
    public ScriptException? Failure { get; private set; }

    /// <summary>Every line has been played (or one failed).</summary>
    public bool IsDone => Failure != null || index >= commands.Count;

    /// <summary>The line being played, or 0 once the script is done.</summary>
    public int CurrentLine => index < commands.Count ? commands[index].Line : 0;

    /// <summary>Raised by a <c>screenshot FILE</c> line with the full path: the window host draws the game as it
    /// stands, before the lines after it set any input, and saves that there. With no handler (headless) a
    /// warning is logged and the script goes on.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>
    /// Plays the commands that are due before the next frame: commands that take no frame (away, dump,
    /// screenshot) run at once, then the input of the next frame is set. Returns false when there is no
    /// frame left to play: the script is done, or <see cref="Failure"/> is set.
    /// </summary>
    /// <param name="frameSeconds">The length of the frame the host will step next.</param>
    public bool BeforeFrame(double frameSeconds)
    {
        while (Failure == null && index < commands.Count)
        {
            var c = commands[index];
            switch (c.Kind)
            {
                case ScriptCommandKind.Wait:
                    if (phase == 0) { seconds = c.Seconds; phase = 1; }
                    // Half a frame of tolerance: a wait of S seconds takes S / step frames, rounded.
                    if (seconds > frameSeconds / 2) { seconds -= frameSeconds; return Play(); }
                    Next();
                    break;
                case ScriptCommandKind.Frames:
                    if (phase == 0) { frames = c.Count; phase = 1; }
                    if (frames > 0) { frames--; return Play(); }
                    Next();
                    break;
                case ScriptCommandKind.Press:
                    var targets = engine.GetService<IPointerTargets>();
                    if (targets == null || !targets.TryGetPlayAreaPoint(out var at))
                        return Fail(c, "press: no point of the play area is free of controls (no screen shows one)");
                    pointer = at;
                    inside = true;
                    held = true;
                    pressedNow = true;
                    Next();
                    return Play();
                case ScriptCommandKind.Release:
                    if (!held) engine.Log.Warning($"script line {c.Line}: release while the pointer is not pressed");
                    held = false;
                    releasedNow = true;
                    Next();
                    return Play();
                case ScriptCommandKind.Click:
                    return Click(c, frameSeconds);
                case ScriptCommandKind.Tap:
                    return Tap(c);
                case ScriptCommandKind.Pinch:
                    return Pinch(c, frameSeconds);
                case ScriptCommandKind.Turn:
                    if (phase == 0)
                    {
                        var phone = engine.GetService<ISimulatedPhone>();
                        if (phone == null) return Fail(c, "turn: there is no simulated AR phone to turn");
                        phone.Turn((float)c.X, (float)c.Y, (float)c.Seconds);
                        seconds = c.Seconds;
                        phase = 1;
                    }
                    if (seconds > frameSeconds / 2) { seconds -= frameSeconds; return Play(); }
                    Next();
                    break;
                case ScriptCommandKind.Await:
                    if (phase == 0) { seconds = 0; phase = 1; }
                    if (IsActive(c.Text)) { Next(); break; }
                    if (seconds >= ClickTimeoutSeconds - frameSeconds / 2)
                        return Fail(c, $"await {c.Text}: not active after {ClickTimeoutSeconds:0} s of waiting");
                    seconds += frameSeconds;
                    return Play();
                case ScriptCommandKind.Back:
                    engine.Input.BackPressed = true;
                    Next();
                    return Play();
                case ScriptCommandKind.Key:
                    // A key already held by keydown stays held.
                    if (!engine.Input.GetKey(c.Text)) keyToLift = c.Text;
                    engine.Input.KeyDown(c.Text);
                    Next();
                    return Play();
                case ScriptCommandKind.Type:
                    engine.Input.Type(c.Text);
                    Next();
                    return Play();
                case ScriptCommandKind.KeyDown:
                    engine.Input.KeyDown(c.Text);
                    Next();
                    return Play();
                case ScriptCommandKind.KeyUp:
                    if (!engine.Input.GetKey(c.Text)) engine.Log.Warning($"script line {c.Line}: keyup {c.Text} while the key is not held");
                    engine.Input.KeyUp(c.Text);
                    Next();
                    return Play();
                case ScriptCommandKind.Pad:
                    return PadLine(c);
                case ScriptCommandKind.Stick:
                    return Stick(c, frameSeconds);
                case ScriptCommandKind.Away:
                    if (ScriptParser.LatestDate - engine.Clock.Now <= TimeSpan.FromSeconds(c.Seconds))
                        return Fail(c, $"away {c.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}: from {engine.Clock.Now:yyyy-MM-ddTHH:mm:ss} the date would reach the year {ScriptParser.LatestDate.Year}");
                    engine.SetPaused(true);
                    engine.Away(TimeSpan.FromSeconds(c.Seconds));
                    engine.SetPaused(false);
                    Next();
                    break;
                case ScriptCommandKind.Dump:
                    try { SnapshotWriter.WriteFile(engine, c.Text); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                    {
                        return Fail(c, $"dump: '{c.Text}' cannot be written: {e.Message}");
                    }
                    Next();
                    break;
                case ScriptCommandKind.Screenshot:
                    string path;
                    try { path = Path.GetFullPath(c.Text); }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException)
                    {
                        return Fail(c, $"screenshot: '{c.Text}' is not a usable file name: {e.Message}");
                    }
                    if (ScreenshotRequested == null) engine.Log.Warning($"script line {c.Line}: screenshot needs the window host");
                    else ScreenshotRequested(path);
                    Next();
                    break;
                default:
                    return Fail(c, $"{c.Kind} cannot be played");
            }
        }
        return false;
    }

    /// <summary>Ends the frame's one-frame input (a key goes up again).</summary>
    public void AfterFrame()
    {
        if (keyToLift == null) return;
        engine.Input.KeyUp(keyToLift);
        keyToLift = null;
    }

    // A click takes three frames once its control can be clicked: the pointer enters, goes down, goes up.
    private bool Click(ScriptCommand c, double frameSeconds)
    {
        if (phase == 0)
        {
            if (held) return Fail(c, $"click {c.Text}: the pointer is still pressed (release it first)");
            seconds = 0;
            phase = 1;
        }
        var targets = engine.GetService<IPointerTargets>();
        string reason = "no screen is showing controls";
        if (phase == 2)
        {
            // The control may have moved or gone during the enter frame: then look for it again.
            if (targets != null && targets.TryGetClickPoint(c.Text, out var p, out reason) && p == clickPoint)
            {
                held = true;
                pressedNow = true;
                phase = 3;
                return Play();
            }
            phase = 1;
        }
        else if (phase == 3)
        {
            held = false;
            releasedNow = true;
            Next();
            return Play();
        }
        // A control scrolled out of sight is brought into view first, by the scroll view's own wheel motion.
        if (targets != null && targets.TryGetScrollIntoView(c.Text, out var over, out float wheel))
        {
            if (seconds >= ClickTimeoutSeconds - frameSeconds / 2)
                return Fail(c, $"click {c.Text}: still out of sight after {ClickTimeoutSeconds:0} s of scrolling");
            seconds += frameSeconds;
            pointer = over;
            inside = true;
            engine.Input.Wheel = wheel;
            return Play();
        }
        if (targets != null && targets.TryGetClickPoint(c.Text, out var point, out reason))
        {
            clickPoint = point;
            pointer = point;
            inside = true;
            phase = 2;
            return Play();
        }
        if (seconds >= ClickTimeoutSeconds - frameSeconds / 2)
            return Fail(c, $"click {c.Text}: not clickable after {ClickTimeoutSeconds:0} s of waiting: {reason}");
        seconds += frameSeconds;
        return Play();
    }

    private bool PadLine(ScriptCommand c)
    {
        var pad = engine.Input.Pad;
        switch (c.Count)
        {
            case ScriptParser.PadConnect:
                pad.Connect();
                break;
            case ScriptParser.PadDisconnect:
                pad.Disconnect();
                break;
            default:
                if (!pad.Connected) return Fail(c, $"pad {c.Text}: no gamepad is connected (pad connect first)");
                var b = Enum.Parse<PadButton>(c.Text);
                if (c.Count == ScriptParser.PadDown) pad.ButtonDown(b);
                else pad.ButtonUp(b);
                break;
        }
        Next();
        return Play();
    }

    // A stick leans for S seconds (at least a frame), then comes back to rest.
    private bool Stick(ScriptCommand c, double frameSeconds)
    {
        var pad = engine.Input.Pad;
        if (phase == 0)
        {
            if (!pad.Connected) return Fail(c, "stick: no gamepad is connected (pad connect first)");
            seconds = Math.Max(c.Seconds, frameSeconds);
            phase = 1;
        }
        var lean = new Vector2((float)c.X, (float)c.Y);
        if (seconds > frameSeconds / 2 && pad.Connected)
        {
            seconds -= frameSeconds;
            if (c.Count == 0) pad.LeftStick = lean;
            else pad.RightStick = lean;
            return Play();
        }
        if (c.Count == 0) pad.LeftStick = Vector2.Zero;
        else pad.RightStick = Vector2.Zero;
        Next();
        return BeforeFrame(frameSeconds);
    }

    // A tap is a click at a point: the pointer enters, goes down, goes up.
    private bool Tap(ScriptCommand c)
    {
        switch (phase)
        {
            case 0:
                if (held) return Fail(c, "tap: the pointer is still pressed (release it first)");
                var input = engine.Input;
                pointer = new Vector2((float)c.X * input.ScreenWidth, (float)c.Y * input.ScreenHeight);
                inside = true;
                phase = 1;
                return Play();
            case 1:
                held = true;
                pressedNow = true;
                phase = 2;
                return Play();
            default:
                held = false;
                releasedNow = true;
                Next();
                return Play();
        }
    }

    // Two fingers about the screen's centre: they touch down, move apart by D pixels over S seconds (one
    // step a frame), and lift together.
    private bool Pinch(ScriptCommand c, double frameSeconds)
    {
        var input = engine.Input;
        float d = (float)c.X;
        float start = MathF.Max(PinchStartPixels, -d + 40f);
        if (phase == 0)
        {
            if (held) return Fail(c, "pinch: the pointer is still pressed (release it first)");
            frames = Math.Max(1, (int)Math.Round(c.Seconds / frameSeconds));
            pinchStep = 0;
            phase = 1;
        }
        var centre = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.5f);
        TouchPhase touchPhase;
        float now, before;
        if (phase == 1) { touchPhase = TouchPhase.Began; now = before = start; phase = 2; }
        else if (pinchStep < frames)
        {
            before = start + d * pinchStep / frames;
            pinchStep++;
            now = start + d * pinchStep / frames;
            touchPhase = TouchPhase.Moved;
        }
        else { now = before = start + d; touchPhase = TouchPhase.Ended; Next(); }
        var half = new Vector2(now * 0.5f, 0f);
        var move = new Vector2((now - before) * 0.5f, 0f);
        input.AddTouch(new Touch(1, centre - half, -move, touchPhase));
        input.AddTouch(new Touch(2, centre + half, move, touchPhase));
        return Play();
    }

    private int pinchStep;

    /// <summary>A control (or any object) of that name is active in the scene.</summary>
    private bool IsActive(string name)
    {
        var o = engine.Scenes.FindActive(name);
        return o != null && o.ActiveInHierarchy;
    }

    private void Next()
    {
        index++;
        phase = 0;
    }

    private bool Fail(ScriptCommand c, string detail)
    {
        Failure = new ScriptException(c.Line, detail);
        return false;
    }

    // Writes the whole pointer state for the coming frame.
    private bool Play()
    {
        var input = engine.Input;
        input.PointerPosition = pointer;
        input.PointerInside = inside;
        input.PointerHeld = held;
        input.PointerPressedThisFrame = pressedNow;
        input.PointerReleasedThisFrame = releasedNow;
        pressedNow = false;
        releasedNow = false;
        return true;
    }
}
