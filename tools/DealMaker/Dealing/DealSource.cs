namespace DealMaker.Dealing;

/// <summary>
/// Random deals numbered from a seed: deal i depends only on (seed, i), through a generator written here, so a list
/// is the same on every machine, runtime and thread count.
/// </summary>
public static class DealSource
{
    /// <summary>The 52 card ids of deal <paramref name="index"/> in dealing order.</summary>
    public static int[] Deal(ulong seed, long index)
    {
        var ids = new int[52];
        for (int i = 0; i < 52; i++) ids[i] = i + 1;
        ulong state = seed * 0x9E3779B97F4A7C15UL ^ (ulong)index * 0xD1B54A32D192ED03UL;
        for (int i = 51; i > 0; i--)
        {
            int j = Below(ref state, (uint)(i + 1));
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }
        return ids;
    }

    /// <summary>Uniform in 0 … bound − 1, by rejection, so no card is more likely anywhere than another.</summary>
    private static int Below(ref ulong state, uint bound)
    {
        uint limit = uint.MaxValue - uint.MaxValue % bound;
        while (true)
        {
            uint x = (uint)(Next(ref state) >> 32);
            if (x < limit) return (int)(x % bound);
        }
    }

    private static ulong Next(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
