using System.Numerics;

namespace Vortana.Engine.Input;

/// <summary>The first connected gamepad as the host read it this frame (a real pad or a script's). Sticks
/// run from -1 to 1 with y up; triggers from 0 to 1.</summary>
public sealed class GamepadState
{
    /// <summary>How far a trigger travels before it counts as its button.</summary>
    public const float TriggerPress = 0.5f;

    private const int Count = (int)PadButton.RS + 1;
    private readonly bool[] held = new bool[Count];
    private readonly bool[] down = new bool[Count];

    public bool Connected { get; private set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }
    /// <summary>Some button went down this frame.</summary>
    public bool AnyButtonDown { get; private set; }

    public void Connect() => Connected = true;

    /// <summary>The pad is gone: every button and stick is let go.</summary>
    public void Disconnect()
    {
        Connected = false;
        ReleaseAll();
    }

    /// <summary>A button goes down; one already held (a repeat) is no new press.</summary>
    public void ButtonDown(PadButton b)
    {
        if (!Connected || held[(int)b]) return;
        held[(int)b] = down[(int)b] = true;
        AnyButtonDown = true;
        if (b == PadButton.LT) LeftTrigger = 1f;
        if (b == PadButton.RT) RightTrigger = 1f;
    }

    public void ButtonUp(PadButton b)
    {
        held[(int)b] = false;
        if (b == PadButton.LT) LeftTrigger = 0f;
        if (b == PadButton.RT) RightTrigger = 0f;
    }

    public bool GetButton(PadButton b) => held[(int)b];
    public bool GetButtonDown(PadButton b) => down[(int)b];

    /// <summary>Lets go of every button, stick and trigger.</summary>
    public void ReleaseAll()
    {
        Array.Clear(held);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    internal void EndFrame()
    {
        Array.Clear(down);
        AnyButtonDown = false;
    }
}
