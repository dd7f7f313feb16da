/*
 * Pins down how UiEvent behaves when its listener list changes, both in the middle of a call and
 * over many rounds of adding and removing. The first test lets handler a edit the list while
 * Invoke is running, and compares the letters recorded by two successive calls with a row of
 * Changes. The second repeats a cycle of adding, invoking and removing, and requires that it
 * allocates nothing on the calling thread after one warm-up.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class UiEventTests
{
    // What the first handler does to the list during a call.
    public static TheoryData<string, string, string> Changes => new()
    {
        // change, handlers run by the first call, by the second call
        { "remove b", "abc", "ac" },
        { "add d", "abc", "abcd" },
        { "remove self", "abc", "bc" },
        { "remove b, add b", "abc", "acb" },
        { "clear", "abc", "" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_during_a_call_takes_effect_from_the_next_call(string change, string first, string second)
    {
        using var test = new TestEngine();
        var e = new UiEvent();
        var ran = new List<char>();
        // Declared before it is assigned, because the lambda has to refer to its own delegate for
        // "remove self".
        Action? a = null;
        Action b = () => ran.Add('b'), c = () => ran.Add('c'), d = () => ran.Add('d');
        bool changed = false;
        a = () =>
        {
            ran.Add('a');
            // Limits the edit to the first call, so the second call shows the effect of that one
            // edit.
            if (changed) return;
            changed = true;
            switch (change)
            {
                case "remove b": e.RemoveListener(b); break;
                case "add d": e.AddListener(d); break;
                case "remove self": e.RemoveListener(a!); break;
                case "remove b, add b": e.RemoveListener(b); e.AddListener(b); break;
                case "clear": e.RemoveAllListeners(); break;
            }
        };
        e.AddListener(a);
        e.AddListener(b);
        e.AddListener(c);
        e.Invoke();
        Assert.Equal(first, new string(ran.ToArray()));
        ran.Clear();
        e.Invoke();
        Assert.Equal(second, new string(ran.ToArray()));
    }

    [Fact]
    public void Listeners_that_come_and_go_with_every_page_allocate_nothing_once_there_is_room()
    {
        using var test = new TestEngine();
        var plain = new UiEvent();
        var typed = new UiEvent<int>();
        int calls = 0, sum = 0;
        var handlers = new Action[8];
        for (int i = 0; i < handlers.Length; i++) handlers[i] = () => calls++;
        Action<int> add = v => sum += v;
        void Cycle()
        {
            foreach (var h in handlers) plain.AddListener(h);
            typed.AddListener(add);
            plain.Invoke();
            typed.Invoke(2);
            for (int i = handlers.Length - 1; i >= 0; i--) plain.RemoveListener(handlers[i]);
            typed.RemoveListener(add);
        }
        // One unmeasured cycle lets the events grow their storage before the byte count is taken;
        // the handlers were created earlier for the same reason.
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // With the warm-up there are 21 cycles: 21 × 8 handlers make 168 calls, and 21 × 2 makes a
        // sum of 42.
        Assert.Equal((168, 42), (calls, sum));
        Assert.Equal((0, 0), (plain.ListenerCount, typed.ListenerCount));
    }
}
