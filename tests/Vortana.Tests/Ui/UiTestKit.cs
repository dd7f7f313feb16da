using System.Numerics;
using Vortana.Platform;

namespace Vortana.Tests.Ui;

/// <summary>An engine with a window of a given size and a pointer driven frame by frame.</summary>
internal static class UiTestKit
{
    public const float Frame = 1f / 60;

    public static Engine NewEngine(int width = 540, int height = 960)
    {
        var e = new Engine(new EngineOptions { Seed = 1, LogToStderr = false });
        e.Input.ScreenWidth = width;
        e.Input.ScreenHeight = height;
        return e;
    }

    public static void Frames(this Engine e, int frames = 1)
    {
        for (int i = 0; i < frames; i++) e.Step(Frame);
    }

    public static void Move(this Engine e, Vector2 pixel)
    {
        e.Input.PointerPosition = pixel;
        e.Step(Frame);
    }

    public static void Down(this Engine e, Vector2 pixel)
    {
        e.Input.PointerPosition = pixel;
        e.Input.PointerHeld = true;
        e.Input.PointerPressedThisFrame = true;
        e.Step(Frame);
    }

    public static void Up(this Engine e, Vector2 pixel)
    {
        e.Input.PointerPosition = pixel;
        e.Input.PointerHeld = false;
        e.Input.PointerReleasedThisFrame = true;
        e.Step(Frame);
    }

    public static void Click(this Engine e, Vector2 pixel)
    {
        e.Down(pixel);
        e.Up(pixel);
    }

    public static void Wheel(this Engine e, Vector2 pixel, float steps)
    {
        e.Input.PointerPosition = pixel;
        e.Input.Wheel = steps;
        e.Step(Frame);
    }

    /// <summary>A button of <paramref name="size"/> canvas units centred at <paramref name="at"/> canvas
    /// units from the canvas centre, counting its clicks.</summary>
    public static Button CountingButton(Transform parent, string name, Vector2 at, Vector2 size, List<string> log)
    {
        var b = Vortana.Platform.Ui.Button(parent, name);
        b.Place(new Vector2(0.5f, 0.5f), at, size);
        b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>Window pixel of a canvas point given from the canvas centre, on a 540 × 960 window (scale 0.5).</summary>
    public static Vector2 Px(float x, float y) => new(270 + x * 0.5f, 480 - y * 0.5f);
}
