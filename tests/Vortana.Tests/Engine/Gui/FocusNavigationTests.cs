/*
 * Sends simulated keys, pad buttons and pointer moves to the engine and checks where UiFocus puts
 * the focus, which control a tap reaches and which presses count as back. Most tests build a Grid,
 * whose Key and Pad press, run one frame and release, then compare Focused or the shared click log
 * with an expected sequence. The first press after the pointer was in use only shows the ring, so
 * the sequences spend one key on that before anything moves. Small components added to a button or
 * the canvas turn it into a stepper, a text field or a counter of back presses.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class FocusNavigationTests
{
    // Six buttons in two rows of three: A B C over D E F.
    private sealed class Grid : IDisposable
    {
        public readonly TestEngine Test = new(width: 540, height: 960);
        public readonly List<string> Log = new();
        public readonly Canvas Canvas;
        public readonly Dictionary<string, Button> Buttons = new();

        public Grid()
        {
            Canvas = UiBuild.Canvas();
            string[] names = ["A", "B", "C", "D", "E", "F"];
            // i % 3 picks the column and i < 3 the row: E has i = 4, so it sits at (0, -300),
            // right under B.
            for (int i = 0; i < names.Length; i++)
                Buttons[names[i]] = CountingButton(Canvas.Transform, names[i], new Vector2(-300 + 300 * (i % 3), i < 3 ? 300 : -300), new Vector2(200, 200), Log);
            Test.Step();
        }

        public UiFocus Focus => UiFocus.Of(Test.GameEngine);
        public string? Focused => Focus.Focused?.Name;

        /// <summary>
        /// The release comes after the step, so one frame runs with the key down and the next step
        /// is the first to run with it up.
        /// </summary>
        public void Key(string name)
        {
            Test.GameEngine.Input.KeyDown(name);
            Test.Step();
            Test.GameEngine.Input.KeyUp(name);
        }

        /// <summary>
        /// Connect is repeated on each press, so a test needs no setup before its first pad button.
        /// </summary>
        public void Pad(PadButton b)
        {
            var pad = Test.GameEngine.Input.Pad;
            pad.Connect();
            pad.ButtonDown(b);
            Test.Step();
            pad.ButtonUp(b);
        }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Left and Right wrap inside a row, Up and Down inside a column, and Tab runs through all six.
    /// In the third row Down only shows A, three Rights give B, C and A again, and two Downs give D
    /// and A.
    /// </summary>
    [Theory]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab", "A B C D E F A")]
    [InlineData("Tab LeftShift+Tab LeftShift+Tab", "A F E")]
    [InlineData("Down Right Right Right Down Down", "A B C A D A")]
    [InlineData("Down Left Up Up Down", "A C F C F")]
    [InlineData("DpadDown DpadRight DpadDown DpadLeft DpadLeft DpadLeft", "A B E D F E")]
    public void Keys_and_the_d_pad_move_the_focus_in_screen_order_and_wrap_at_the_ends(string keys, string expected)
    {
        using var g = new Grid();
        var seen = new List<string?>();
        foreach (var k in keys.Split(' '))
        {
            if (k.StartsWith("Dpad", StringComparison.Ordinal)) g.Pad(Enum.Parse<PadButton>(k));
            else if (k.StartsWith("LeftShift+", StringComparison.Ordinal))
            {
                // Shift is held around the whole of Key, so it is still down in the frame that
                // sees Tab.
                g.Test.GameEngine.Input.KeyDown("LeftShift");
                g.Key(k["LeftShift+".Length..]);
                g.Test.GameEngine.Input.KeyUp("LeftShift");
            }
            else g.Key(k);
            seen.Add(g.Focused);
        }
        Assert.Equal(expected, string.Join(" ", seen));
        // Moving the focus must not tap a button on the way.
        Assert.Empty(g.Log);
    }

    [Fact]
    public void The_ring_shows_on_the_first_key_and_hides_when_the_pointer_moves()
    {
        using var g = new Grid();
        Assert.False(g.Focus.RingShown);
        Assert.Equal(InputDevice.Pointer, g.Focus.Device);
        g.Key("Right");
        // The first key only shows where the focus is.
        Assert.Equal(("A", InputDevice.Keyboard), (g.Focused, g.Focus.Device));
        var ring = g.Focus.Ring!;
        Assert.True(ring.SceneObject.ActiveInHierarchy);
        var a = g.Buttons["A"].Rect().ScreenRect;
        g.Test.Step(30);
        var r = ring.RectTransform.ScreenRect;
        // The comparisons are strict on all four sides: the ring has to enclose the button, not
        // just match its edges.
        Assert.True(r.X < a.X && r.Y < a.Y && r.X + r.Width > a.X + a.Width && r.Y + r.Height > a.Y + a.Height, $"ring {r} around {a}");
        g.Test.Move(Px(10, 10));
        // Two different positions make sure that at least one is a real movement, wherever the
        // pointer was before.
        g.Test.Move(Px(20, 10));
        Assert.False(g.Focus.RingShown);
        Assert.Null(g.Focused);
        Assert.False(ring.SceneObject.ActiveInHierarchy);
        Assert.Equal(InputDevice.Pointer, g.Focus.Device);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("KpEnter")]
    [InlineData("A")]
    public void Enter_Space_and_A_tap_the_focused_control_as_a_click_would(string key)
    {
        using var g = new Grid();
        // The first Tab shows the ring on A and the second moves it to B, which is why B is the
        // name expected in the log.
        g.Key("Tab");
        g.Key("Tab");
        // "A" means the pad button here, not the letter key.
        if (key == "A") g.Pad(PadButton.A);
        else g.Key(key);
        Assert.Equal(["B"], g.Log);
    }

    [Fact]
    public void Controls_that_ignore_taps_or_that_something_covers_are_passed_over()
    {
        using var g = new Grid();
        g.Buttons["B"].Interactable = false;
        var cover = UiBuild.Image(g.Canvas.Transform, "Cover", null, Color.black);
        // The cover is centred on C and, at 260, is larger than the 200 wide button. With C
        // covered, B not interactable and E inactive, only A, D and F are left.
        cover.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(260, 260));
        g.Buttons["E"].SceneObject.SetActive(false);
        g.Test.Step();
        Assert.Equal(["A", "D", "F"], g.Focus.Candidates.Select(c => c.Name));
    }

    [Fact]
    public void A_modal_overlay_takes_the_focus_to_its_first_button_keeps_it_there_and_gives_it_back()
    {
        using var g = new Grid();
        g.Key("Tab");
        g.Key("Right");
        // B is not the first button, so getting it back at the end shows that the place was
        // remembered and not reset.
        Assert.Equal("B", g.Focused);

        var top = UiBuild.Canvas("Dialog", sortOrder: 50);
        var dim = UiBuild.Image(top.Transform, "Dim", null, Color.black.WithAlpha(0.5f));
        dim.Fill();
        dim.SceneObject.AddComponent<ModalOverlay>();
        CountingButton(top.Transform, "Yes", new Vector2(-200, 0), new Vector2(300, 150), g.Log);
        CountingButton(top.Transform, "No", new Vector2(200, 0), new Vector2(300, 150), g.Log);
        g.Test.Step(SettleFrames());
        Assert.True(g.Focus.IsModalOpen);
        Assert.Equal("Yes", g.Focused);
        var seen = new List<string?>();
        // With two buttons in one row, Tab goes to No and wraps to Yes, Down finds no other row
        // and stays, and Left wraps round to No.
        foreach (var k in new[] { "Tab", "Tab", "Down", "Left" }) { g.Key(k); seen.Add(g.Focused); }
        Assert.Equal(["No", "Yes", "Yes", "No"], seen);

        // Touches stop at the overlay: a finger beneath it reaches no raw reader.
        g.Test.GameEngine.Input.PointerHeld = true;
        g.Test.GameEngine.Input.PointerPressedThisFrame = true;
        g.Test.Step();
        Assert.Equal(0, TouchInput.Of(g.Test.GameEngine).touchCount);
        // The release lies over B in the grid below; the empty log checked next shows that it did
        // not get through.
        g.Test.Up(Px(0, 300));

        // The pointer hid the ring: the first Enter shows it again on the overlay, the second answers.
        g.Key("Enter");
        Assert.Empty(g.Log);
        // The ring returns to No, where it was before the pointer hid it, and not to the overlay's
        // first button.
        Assert.Equal("No", g.Focused);
        g.Key("Enter");
        Assert.Equal(["No"], g.Log);
        top.SceneObject.SetActive(false);
        g.Test.Step(SettleFrames());
        Assert.False(g.Focus.IsModalOpen);
        Assert.Equal("B", g.Focused);
    }

    /// <summary>
    /// One frame more than UiFocus waits for, so the assertions do not fall on the last frame of
    /// the wait.
    /// </summary>
    private static int SettleFrames() => UiFocus.SettleFrames + 1;

    /// <summary>
    /// Stands in for a slider with the positions 0, 1 and 2, starting in the middle.
    /// </summary>
    private sealed class Stepper : Component, IFocusStep
    {
        public int Value = 1;
        /// <summary>
        /// True means the step used up the arrow key; false at either end leaves the key to move
        /// the focus.
        /// </summary>
        public bool FocusStep(int direction)
        {
            int next = Value + direction;
            if (next is < 0 or > 2) return false;
            Value = next;
            return true;
        }
    }

    [Fact]
    public void A_focused_slider_steps_with_Left_and_Right_and_lets_the_focus_go_at_its_ends()
    {
        using var g = new Grid();
        var slider = g.Buttons["B"].SceneObject.AddComponent<Stepper>();
        g.Key("Tab");
        g.Key("Tab");
        // A key's tap at a slider's centre would set it halfway: Enter leaves it alone.
        g.Key("Enter");
        Assert.Empty(g.Log);
        var seen = new List<string>();
        // From B1, Right gives B2; the next would be 3, so the focus goes to C. Left returns to B
        // with the value still 2, two more step down to 0, and the last would be -1, so the focus
        // goes to A.
        foreach (var k in new[] { "Right", "Right", "Left", "Left", "Left", "Left" })
        {
            g.Key(k);
            seen.Add($"{g.Focused}{slider.Value}");
        }
        Assert.Equal(["B2", "C2", "B2", "B1", "B0", "A0"], seen);
    }

    private sealed class BackReader : Component
    {
        public int Backs;
        protected internal override void Update()
        {
            // Counts frames in which back reads as pressed. Grid's Key and Pad run one frame per
            // press, so a press adds at most one.
            if (GameEngine.Input.BackPressed) Backs++;
        }
    }

    [Fact]
    public void Escape_Backspace_and_B_are_the_back_key()
    {
        using var g = new Grid();
        var reader = g.Canvas.SceneObject.AddComponent<BackReader>();
        g.Key("Escape");
        g.Key("Backspace");
        g.Pad(PadButton.B);
        // Q is the counter-check: the total has to stay at three.
        g.Key("Q");
        Assert.Equal(3, reader.Backs);
    }

    [Fact]
    public void A_control_focused_in_a_scroll_view_is_scrolled_into_sight()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var canvas = UiBuild.Canvas();
        var view = UiBuild.ScrollView(canvas.Transform, "Strip", out var content);
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 220));
        view.Horizontal = true;
        view.Vertical = false;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.Rows = 1;
        grid.CellSize = new Vector2(200, 200);
        grid.Spacing = new Vector2(20, 20);
        var log = new List<string>();
        // Eight cells of 200 with gaps of 20 need 1740 units in a view 600 wide, so the later
        // tiles start out of sight.
        for (int i = 0; i < 8; i++)
        {
            var b = UiBuild.Button(content.Transform, "Tile" + i);
            b.OnClick.AddListener(() => log.Add(b.SceneObject.Name));
        }
        test.Step();
        var focus = UiFocus.Of(test.GameEngine);
        // Tiles scrolled out of sight still count as candidates; otherwise the focus could not
        // travel to them.
        Assert.Equal(8, focus.Candidates.Count);
        void Key(string k) { test.GameEngine.Input.KeyDown(k); test.Step(); test.GameEngine.Input.KeyUp(k); }
        // This press only shows the ring on Tile0; the six in the loop then carry it to Tile6.
        Key("Right");
        for (int i = 0; i < 6; i++) Key("Right");
        test.Step();
        Assert.Equal("Tile6", focus.Focused?.Name);
        var v = view.Rect().ScreenRect;
        var t = focus.Focused!.GetComponent<RectTransform>()!.ScreenRect;
        // Both edges are checked, so the whole tile must be inside the view, with half a pixel
        // allowed for rounding.
        Assert.InRange(t.X, v.X - 0.5f, v.X + v.Width);
        Assert.InRange(t.X + t.Width, v.X, v.X + v.Width + 0.5f);
        Key("Enter");
        Assert.Equal(["Tile6"], log);
    }

    /// <summary>
    /// Reports that it takes typing all the time, so the field needs no tap before it claims its
    /// keys.
    /// </summary>
    private sealed class NameField : Component, IFocusTextEntry
    {
        public bool TakesTyping => true;
    }

    [Fact]
    public void A_focused_text_field_keeps_Space_Backspace_Enter_Left_and_Right_for_its_typing()
    {
        using var g = new Grid();
        g.Buttons["B"].SceneObject.AddComponent<NameField>();
        var reader = g.Canvas.SceneObject.AddComponent<BackReader>();
        g.Key("Tab");
        g.Key("Tab");
        foreach (var k in new[] { "Space", "Backspace", "Enter", "Left", "Right" }) g.Key(k);
        Assert.Equal(("B", 0), (g.Focused, reader.Backs));
        Assert.Empty(g.Log);
        // Escape is still read as back and Down still leaves the field, from B to E below it. The
        // count of 1 shows that Backspace was not read as back earlier.
        g.Key("Escape");
        g.Key("Down");
        Assert.Empty(g.Log);
        Assert.Equal(("E", 1), (g.Focused, reader.Backs));
    }
}
