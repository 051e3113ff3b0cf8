/*
 * Makes lists in memory from fixed seeds and compares them: equal seeds must agree in every byte,
 * different seeds must share no deal.
 */
using DealMaker.Lists;
using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>The same seed and limits give the same list, byte for byte, however the threads fall.</summary>
public class RegenerationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_runs_on_the_same_seed_write_the_same_bytes(bool drawOne)
    {
        var first = ListText.Bytes(ListMaker.Make(drawOne, 11, 4, MakeLimits.Default).Pairs);
        var second = ListText.Bytes(ListMaker.Make(drawOne, 11, 4, MakeLimits.Default).Pairs);

        Assert.Equal(first, second);
        // Equal bytes would also come from two runs wrong in the same way, so the content is
        // verified too.
        Assert.True(Verifying.ListVerifier.Verify(first, drawOne).Passed);
    }

    [Fact]
    public void Another_seed_gives_other_deals()
    {
        var one = ListMaker.Make(true, 11, 2, MakeLimits.Default).Pairs.Select(p => p.deal);
        var other = ListMaker.Make(true, 12, 2, MakeLimits.Default).Pairs.Select(p => p.deal);

        // Finds a shared deal wherever it stands in either list.
        Assert.Empty(one.Intersect(other));
    }
}
