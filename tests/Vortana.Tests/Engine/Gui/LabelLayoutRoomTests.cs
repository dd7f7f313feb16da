/*
 * Compares the bytes allocated by the first Layout read on a fresh copy of a label, with
 * LayoutRoom set and without it. The copy is made before the counter is read, so copying is not
 * measured.
 */
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class LabelLayoutRoomTests
{
    private static long FirstLayoutBytes(Label template)
    {
        var copy = SceneObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<Label>()!;
        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = copy.Layout;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the measurement; equal counts show that the copy really was laid out.
        Assert.Equal(template.Layout.Glyphs.Count, copy.Layout.Glyphs.Count);
        return allocated;
    }

    [Fact]
    public void A_copy_of_a_label_with_room_lays_out_its_first_text_without_allocating()
    {
        using var test = new TestEngine();
        var canvas = UiBuild.Canvas("c");
        var roomy = UiBuild.Label(canvas.Transform, "roomy", "+1 <sprite=3>");
        // The room is the raw length, 13, with the sprite tag counted in full.
        roomy.LayoutRoom = roomy.Text.Length;
        var plain = UiBuild.Label(canvas.Transform, "plain", "+1 <sprite=3>");
        _ = roomy.Layout;
        _ = plain.Layout;
        // Warm the copying and the layout code itself.
        FirstLayoutBytes(roomy);
        FirstLayoutBytes(plain);

        Assert.Equal(0, FirstLayoutBytes(roomy));
        // Without room the first layout grows its lists, which is what the room is for.
        Assert.True(FirstLayoutBytes(plain) > 0);
    }
}
