using System.CommandLine;

namespace DealMaker.Commands;

/// <summary>Options several commands share.</summary>
internal static class Options
{
    public static Option<string> Draw()
    {
        var option = new Option<string>("--draw") { Description = "one or three cards per press", Required = true };
        option.AcceptOnlyFromAmong("one", "three");
        return option;
    }

    public static Option<ulong> Seed(ulong byDefault) => new("--seed")
    {
        Description = "the deals are numbered from this seed",
        DefaultValueFactory = _ => byDefault,
    };

    public static Option<int> Deals(int byDefault) => new("--deals")
    {
        Description = "how many deals to solve",
        DefaultValueFactory = _ => byDefault,
    };

    public static Option<int> TimeMs(int byDefault) => new("--time-ms")
    {
        Description = "wall time one deal may take, in milliseconds",
        DefaultValueFactory = _ => byDefault,
    };

    public static Option<long> Nodes() => new("--nodes")
    {
        Description = "positions one deal may expand, 0 for no bound: repeatable on a loaded machine, unlike time",
    };

    public static Option<int> TableBits(int byDefault) => new("--table-bits")
    {
        Description = "each search remembers about 7/8 of 2^bits positions (8 bytes each) before it forgets any: the memory bound",
        DefaultValueFactory = _ => byDefault,
    };

    /// <summary>The greedy first search's share, none by default: the shuffled restarts find its wins sooner, and a deal that is lost spends it for nothing.</summary>
    public static Option<int> Greedy() => new("--greedy")
    {
        Description = "a first search where every card that fits goes up gets 1/N of the positions and time, 0 for none",
        DefaultValueFactory = _ => new Solving.SolverLimits(0).Greedy,
    };

    public static Option<int> Threads() => new("--threads")
    {
        Description = "deals searched at once; fewer than the processors leaves cores to others",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };
}
