using System.Numerics;

namespace Vortana.Engine.Input;

/// <summary>
/// The touches of each frame, made from what the host read: the held pointer is one finger (it ends in the
/// frame the pointer goes up), a wheel step is a pinch of two fingers about the screen's centre, and touches a
/// script or a touch screen set explicitly replace both. Installed on first use; runs before the components.
/// </summary>
public sealed class TouchInput : IFrameSystem
{
    /// <summary>How far one wheel step spreads the two fingers of its pinch, in pixels.</summary>
    public const float PixelsPerWheelStep = 40f;
    /// <summary>The fingers' distance before a wheel step's pinch.</summary>
    private const float WheelPinchStart = 240f;

    private readonly GameEngine engine;
    private readonly Touch[] touches = new Touch[InputState.MaxTouches];
    private int count;
    private Vector2 lastPointer;
    private bool pointerDown;

    private TouchInput(GameEngine engine) { this.engine = engine; }

    public int Order => -95;

    /// <summary>The engine's touches, installing them on first use.</summary>
    public static TouchInput Of(GameEngine engine)
    {
        var t = engine.GetSystem<TouchInput>();
        if (t != null) return t;
        t = new TouchInput(engine);
        engine.AddSystem(t);
        engine.SetService(t);
        // Touches of the frame in which they are first asked for.
        t.Tick(0f, 0f);
        return t;
    }

    public int touchCount => count;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"there are {count} touches");
        return touches[index];
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var input = engine.Input;
        count = 0;
        // A modal overlay takes every touch: nothing beneath it reads fingers.
        if (engine.GetSystem<UiFocus>() is { IsModalOpen: true })
        {
            pointerDown = input.PointerHeld;
            return;
        }
        int explicitCount = input.ExplicitTouchCount;
        if (explicitCount > 0)
        {
            for (int i = 0; i < explicitCount; i++) touches[count++] = input.ExplicitTouch(i);
            pointerDown = false;
            return;
        }
        float h = input.ScreenHeight;
        // Pointer positions are top-left based; touches are bottom-left based like every screen point.
        var pointer = new Vector2(input.PointerPosition.X, h - input.PointerPosition.Y);
        if (input.Wheel != 0f)
        {
            var centre = new Vector2(input.ScreenWidth * 0.5f, h * 0.5f);
            float before = WheelPinchStart, after = MathF.Max(2f, WheelPinchStart + input.Wheel * PixelsPerWheelStep);
            var move = new Vector2((after - before) * 0.5f, 0f);
            touches[count++] = new Touch(10, centre - new Vector2(after * 0.5f, 0f), -move, TouchPhase.Moved);
            touches[count++] = new Touch(11, centre + new Vector2(after * 0.5f, 0f), move, TouchPhase.Moved);
        }
        else if (input.PointerHeld || input.PointerReleasedThisFrame)
        {
            TouchPhase phase;
            var delta = Vector2.Zero;
            if (!pointerDown || input.PointerPressedThisFrame) phase = TouchPhase.Began;
            else
            {
                delta = pointer - lastPointer;
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            if (!input.PointerHeld) phase = TouchPhase.Ended;
            touches[count++] = new Touch(0, pointer, delta, phase);
        }
        pointerDown = input.PointerHeld;
        lastPointer = pointer;
    }
}
