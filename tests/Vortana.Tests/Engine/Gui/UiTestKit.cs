using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

/// <summary>A pointer driven frame by frame over a test engine, and a few canvas helpers.</summary>
internal static class UiTestKit
{
    public static void Move(this TestEngine t, Vector2 pixel)
    {
        t.GameEngine.Input.PointerPosition = pixel;
        t.Step();
    }

    public static void Down(this TestEngine t, Vector2 pixel)
    {
        t.GameEngine.Input.PointerPosition = pixel;
        t.GameEngine.Input.PointerHeld = true;
        t.GameEngine.Input.PointerPressedThisFrame = true;
        t.Step();
    }

    public static void Up(this TestEngine t, Vector2 pixel)
    {
        t.GameEngine.Input.PointerPosition = pixel;
        t.GameEngine.Input.PointerHeld = false;
        t.GameEngine.Input.PointerReleasedThisFrame = true;
        t.Step();
    }

    public static void Click(this TestEngine t, Vector2 pixel)
    {
        t.Down(pixel);
        t.Up(pixel);
    }

    public static void Wheel(this TestEngine t, Vector2 pixel, float steps)
    {
        t.GameEngine.Input.PointerPosition = pixel;
        t.GameEngine.Input.Wheel = steps;
        t.Step();
    }

    /// <summary>A button of <paramref name="size"/> canvas units centred at <paramref name="at"/> canvas
    /// units from the canvas centre, counting its clicks.</summary>
    public static Button CountingButton(Transform parent, string name, Vector2 at, Vector2 size, List<string> log)
    {
        var b = Vortana.Engine.Gui.Ui.Button(parent, name);
        b.Place(new Vector2(0.5f, 0.5f), at, size);
        b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>Window pixel of a canvas point given from the canvas centre, on a 540 × 960 window (scale 0.5).</summary>
    public static Vector2 Px(float x, float y) => new(270 + x * 0.5f, 480 - y * 0.5f);
}
