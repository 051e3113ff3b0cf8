namespace DealMaker.Solving;

/// <summary>The limits the shipped lists were made with; changing one changes the lists.</summary>
public static class MakeLimits
{
    public const long NODES = 50_000;
    public const long IMPROVE_NODES = 200_000;
    public const int TABLE_BITS = 20;

    /// <summary>
    /// Without the dead-end test, the stronger pruning, the holders yet to come, the greedy first search, the shuffled restarts, the relaxed search, the waste subsumption and the positions lost before them: they only cut lost lines or find wins sooner, but that changes which deals the
    /// node limits decide, so with them the same seeds would give other lists than the shipped ones.
    /// </summary>
    public static SolverLimits Default => new(NODES, TableBits: TABLE_BITS, ImproveNodes: IMPROVE_NODES, DeadEnds: false, Dominance: false, Greedy: 0, Restarts: 0, Subsume: false, Relaxed: 0, HoldersToCome: false, FromLost: false);
}
