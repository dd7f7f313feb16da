/*
 * Compares logs of pressed and released events, stamped with frame numbers, to check that a
 * PlayArea merges pointer, keys and pad into one hold. Field builds a canvas with the area and a
 * Hammer button and runs one frame, so input sent right after it acts in frame 2. Tests change the
 * input state between steps, and the expected numbers follow from how many frames were run. An
 * added or removed step, even in a helper, shifts them.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

/// <summary>The play area held by keys and gamepad buttons, alone and together with the pointer.</summary>
public class KeyHoldTests
{
    private sealed class Field : IDisposable
    {
        public readonly TestEngine Test = new(width: 540, height: 960);
        public readonly PlayArea Area;
        public readonly List<string> Log = new();

        public Field()
        {
            var canvas = UiBuild.Canvas();
            Area = UiBuild.PlayArea(canvas.Transform);
            // The frame number is read when the event fires, not when the listener is added.
            Area.Pressed.AddListener(() => Log.Add($"pressed@{Test.FrameCount}"));
            Area.Released.AddListener(() => Log.Add($"released@{Test.FrameCount}"));
            CountingButton(canvas.Transform, "Hammer", new Vector2(300, -700), new Vector2(200, 200), Log);
            Test.Step();
        }

        public InputState Input => Test.GameEngine.Input;
        public void Dispose() => Test.Dispose();
    }

    public static TheoryData<string> Holders => ["Space", "Enter", "KpEnter", "pad A", "pad RT"];

    /// <summary>
    /// For "pad RT" the range [4..] drops "pad " and leaves RT, which has to be a PadButton name.
    /// Neither this nor Up runs a frame; the caller steps.
    /// </summary>
    private static void Down(Field f, string holder)
    {
        if (holder.StartsWith("pad ", StringComparison.Ordinal))
        {
            f.Input.Pad.Connect();
            f.Input.Pad.ButtonDown(Enum.Parse<PadButton>(holder[4..]));
        }
        else f.Input.KeyDown(holder);
    }

    private static void Up(Field f, string holder)
    {
        if (holder.StartsWith("pad ", StringComparison.Ordinal)) f.Input.Pad.ButtonUp(Enum.Parse<PadButton>(holder[4..]));
        else f.Input.KeyUp(holder);
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_key_or_button_holds_for_the_same_frames_as_the_pointer(string holder)
    {
        using var pointer = new Field();
        int start = pointer.Test.FrameCount + 1;
        pointer.Test.Down(Px(0, 0));
        pointer.Test.Step(30);
        pointer.Test.Up(Px(0, 0));

        using var f = new Field();
        Down(f, holder);
        // The pointer's Down and Up run a frame themselves, but the key helpers do not. So 31
        // steps here match the press frame plus 30 steps above, and both holds end in frame start
        // + 31.
        f.Test.Step(31);
        Up(f, holder);
        f.Test.Step();
        Assert.Equal([$"pressed@{start}", $"released@{start + 31}"], pointer.Log);
        Assert.Equal(pointer.Log, f.Log);
    }

    [Fact]
    public void The_system_s_key_repeat_is_no_new_press()
    {
        using var f = new Field();
        f.Input.KeyDown("Space");
        f.Test.Step(10);
        // A second KeyDown with no KeyUp between is how a repeat arrives. Twenty frames run from
        // frame 2 on, so the release falls in frame 22.
        f.Input.KeyDown("Space");
        f.Test.Step(10);
        Assert.True(f.Area.IsHeld);
        f.Input.KeyUp("Space");
        f.Test.Step();
        Assert.Equal(["pressed@2", "released@22"], f.Log);
    }

    [Fact]
    public void Pointer_and_key_held_together_are_one_hold_that_ends_with_the_last()
    {
        using var f = new Field();
        f.Test.Down(Px(0, 0));
        f.Input.KeyDown("Space");
        f.Test.Step(5);
        f.Test.Up(Px(0, 0));
        Assert.True(f.Area.IsHeld);
        f.Input.KeyDown("Space");
        f.Test.Step(5);
        f.Input.Pad.Connect();
        f.Input.Pad.ButtonDown(PadButton.A);
        // The pad button is already down when Space goes up, and no frame runs between, so there
        // is no frame without a holder. The press is frame 2, three groups of five steps and the
        // pointer's release follow, and the last step is frame 19.
        f.Input.KeyUp("Space");
        f.Test.Step(5);
        Assert.True(f.Area.IsHeld);
        f.Input.Pad.ButtonUp(PadButton.A);
        f.Test.Step();
        Assert.Equal(["pressed@2", "released@19"], f.Log);
    }

    [Theory]
    [InlineData("focus lost with a key")]
    [InlineData("focus lost with the pointer")]
    [InlineData("pad unplugged")]
    [InlineData("pointer let go outside")]
    public void A_hold_never_sticks(string how)
    {
        using var f = new Field();
        // The pointer's Down runs its own frame while the key path has to step, so both ways press
        // in frame 2 and release in frame 8.
        if (how == "focus lost with the pointer" || how == "pointer let go outside") f.Test.Down(Px(0, 0));
        else
        {
            Down(f, how == "pad unplugged" ? "pad A" : "Enter");
            f.Test.Step();
        }
        f.Test.Step(5);
        Assert.True(f.Area.IsHeld);
        switch (how)
        {
            case "pad unplugged": f.Input.Pad.Disconnect(); break;
            case "pointer let go outside":
                // The state is set by hand so that the release arrives together with a pointer
                // that is outside the window.
                f.Input.PointerInside = false;
                f.Input.PointerPosition = new Vector2(-50, 2000);
                f.Input.PointerHeld = false;
                f.Input.PointerReleasedThisFrame = true;
                break;
            default: f.Input.LoseFocus(); break;
        }
        f.Test.Step();
        Assert.False(f.Area.IsHeld);
        // The hold that UiFocus tracks has to end as well, not only the one of the area.
        Assert.False(UiFocus.Of(f.Test.GameEngine).IsHoldDown);
        Assert.Equal(["pressed@2", "released@8"], f.Log);
    }

    [Fact]
    public void Outside_a_round_the_keys_go_to_the_controls_and_under_an_overlay_they_hold_nothing()
    {
        using var f = new Field();
        f.Area.TakesKeys = false;
        f.Input.KeyDown("Space");
        f.Test.Step();
        f.Input.KeyUp("Space");
        Assert.Empty(f.Log);
        // Not in a round, so Space showed the ring on the one control; the next press taps it.
        Assert.Equal("Hammer", UiFocus.Of(f.Test.GameEngine).Focused?.Name);
        f.Input.KeyDown("Space");
        f.Test.Step();
        f.Input.KeyUp("Space");
        Assert.Equal(["Hammer"], f.Log);

        // Keys are allowed again, so the overlay is the only reason left for nothing being held.
        f.Area.TakesKeys = true;
        var top = UiBuild.Canvas("Overlay", sortOrder: 50);
        var dim = UiBuild.Image(top.Transform, "Dim", null, Color.black.WithAlpha(0.5f));
        dim.Fill();
        dim.SceneObject.AddComponent<ModalOverlay>();
        f.Test.Step();
        f.Input.KeyDown("Space");
        f.Input.Pad.Connect();
        // Space and RT can both hold the area, as Holders lists them; under the overlay neither
        // may.
        f.Input.Pad.ButtonDown(PadButton.RT);
        f.Test.Step(5);
        Assert.False(f.Area.IsHeld);
        Assert.Equal(["Hammer"], f.Log);
    }

    [Fact]
    public void In_a_round_Space_holds_while_Enter_taps_a_control_only_once_the_player_steered_the_ring_there()
    {
        using var f = new Field();
        var focus = UiFocus.Of(f.Test.GameEngine);
        // Runs two frames, one with the key down and one with it up. Tab takes frames 2 and 3,
        // Space 4 and 5, and the two Enters 6 to 9, which gives the stamps expected below.
        void Key(string k) { f.Input.KeyDown(k); f.Test.Step(); f.Input.KeyUp(k); f.Test.Step(); }
        Key("Tab");
        Assert.Equal("Hammer", focus.Focused?.Name);
        // Space holds the area even with the ring on Hammer; only Enter is handed to the ringed
        // control.
        Key("Space");
        Assert.Equal(["pressed@4", "released@5"], f.Log);
        Assert.Equal("Hammer", focus.Focused?.Name);
        Key("Enter");
        Assert.Equal("Hammer", f.Log[^1]);
        // The tap hid the ring: the next Enter plays.
        Assert.Null(focus.Focused);
        Key("Enter");
        Assert.Equal(["pressed@4", "released@5", "Hammer", "pressed@8", "released@9"], f.Log);
    }
}
