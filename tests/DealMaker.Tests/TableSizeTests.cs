using DealMaker.Research;
using DealMaker.Solving;

namespace DealMaker.Tests;

public class TableSizeTests
{
    private const long GB = 1L << 30;

    /// <summary>
    /// A short search keeps the benchmark's table; a long one gets as much as its time can fill, until every
    /// thread's table together would pass 4/5 of the memory; a node bound caps it as the time does.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 15, 23 * GB, 22)]
    [InlineData(10_000, 0, 15, 23 * GB, 24)]
    [InlineData(160_000, 0, 11, 23 * GB, 27)]
    [InlineData(160_000, 0, 4, 23 * GB, 28)]
    [InlineData(160_000, 3_000_000, 4, 23 * GB, 22)]
    [InlineData(10_000_000, 0, 1, 1024 * GB, TableSize.MOST_BITS)]
    [InlineData(160_000, 0, 64, 1 * GB, TableSize.LEAST_BITS)]
    public void A_table_grows_with_the_time_within_the_memory(int timeMs, long nodes, int threads, long memory, int bits)
    {
        Assert.Equal(bits, TableSize.Bits(timeMs, nodes, threads, memory));
        if (bits > TableSize.LEAST_BITS) Assert.True(threads * PositionTable.BytesFor(bits) <= memory / 5 * 4);
    }
}
