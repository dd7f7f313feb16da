/*
 * Checks that NumberText.Of writes a number and its suffix as plain text, then returns the same
 * string object when asked again with the same arguments.
 */
using Vortana.Tests.Support;
using Vortana.Common;

namespace Vortana.Tests.Common;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(4095, "", "4095")]
    [InlineData(4096, "", "4096")]
    [InlineData(2147483647, "", "2147483647")]
    [InlineData(-12, "", "-12")]
    [InlineData(37, "%", "37%")]
    [InlineData(123456, "x", "123456x")]
    public void A_number_reads_the_same_every_time_and_its_second_reading_allocates_nothing(int v, string suffix, string expected)
    {
        using var test = new TestEngine();
        var first = NumberText.Of(v, suffix);
        Assert.Equal(expected, first);
        // The first call above may allocate; the counter is read around the repeat alone, before
        // an assert can add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = NumberText.Of(v, suffix);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }
}
