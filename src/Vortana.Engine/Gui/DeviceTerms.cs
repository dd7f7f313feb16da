namespace Vortana.Engine.Gui;

/// <summary>Keeps the term of the label's <see cref="LocalizedLabel"/> on the one for the device the player
/// used last: a hint that says "Hold" to a finger says "Hold Space" at a keyboard and "Hold Ⓐ" to a gamepad.</summary>
public sealed class DeviceTerms : Component
{
    private InputDevice? shown;

    /// <summary>The term for the mouse and touch.</summary>
    public string Pointer { get; set; } = "";
    /// <summary>The term for the keyboard; the pointer's when empty.</summary>
    public string Keyboard { get; set; } = "";
    /// <summary>The term for a gamepad; the pointer's when empty.</summary>
    public string Gamepad { get; set; } = "";

    protected internal override void OnEnable()
    {
        shown = null;
        Apply();
    }

    protected internal override void Update() => Apply();

    private void Apply()
    {
        var device = UiFocus.Of(GameEngine).Device;
        if (shown == device) return;
        var label = SceneObject.GetComponent<LocalizedLabel>();
        if (label == null) return;
        shown = device;
        string term = device switch
        {
            InputDevice.Keyboard when Keyboard.Length > 0 => Keyboard,
            InputDevice.Gamepad when Gamepad.Length > 0 => Gamepad,
            _ => Pointer,
        };
        if (label.Term != term) label.Term = term;
    }

    protected internal override void OnCloned() => shown = null;
}
