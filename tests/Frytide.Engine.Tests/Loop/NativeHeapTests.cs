using System.Runtime.InteropServices;

namespace Frytide.Engine.Tests.Loop;

public class NativeHeapTests
{
    private const byte Filled = 0xA5;

    // Where a range begins inside a block of four pages, and how long it is, in pages: a start that is not on a page boundary
    // keeps its first page, and an end that is not keeps its last, since whatever lies beside the range may share them.
    [Theory]
    [InlineData(0.5, 2.0)]
    [InlineData(0.5, 0.9)]
    [InlineData(1.0, 2.0)]
    [InlineData(0.25, 3.5)]
    public void OnlyTheWholePagesInsideTheRangeAreGivenBack(double startPages, double lengthPages)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int page = Environment.SystemPageSize, whole = 4 * page;
        nint allocated = Marshal.AllocHGlobal(whole + page);
        try
        {
            nint block = (allocated + page - 1) / page * page;
            Marshal.Copy(Enumerable.Repeat(Filled, whole).ToArray(), 0, block, whole);
            int start = (int)(startPages * page), end = start + (int)(lengthPages * page);

            NativeHeap.GiveBackPages(block + start, (nuint)(end - start));

            byte[] after = new byte[whole];
            Marshal.Copy(block, after, 0, whole);
            int firstGiven = (start + page - 1) / page * page, endGiven = Math.Max(firstGiven, end / page * page);
            for (int at = 0; at < whole; at++)
            {
                bool given = at >= firstGiven && at < endGiven;
                Assert.True(after[at] == (given ? 0 : Filled), $"byte {at} of a block given back from {start} to {end}");
            }
        }
        finally
        {
            Marshal.FreeHGlobal(allocated);
        }
    }
}
