namespace DealMaker.Solving;

/// <summary>
/// Solvers lent out to parallel work, so there are only ever as many as run at once. Keeping one per thread instead
/// holds a table for every thread the pool ever used, and the pool adds and retires threads while deals run long. A
/// plain locked stack, since a concurrent bag keeps per-thread lists, and with them the tables, alive past the run.
/// </summary>
public sealed class SolverPool(GameRules rules, SolverLimits limits)
{
    private readonly Stack<Solver> idle = new();
    private long bytes;

    /// <summary>Bytes held by every solver made so far.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <param name="relax">See <see cref="Solver.Solve"/>.</param>
    public SolveResult Solve(IReadOnlyList<int> dealIds, bool relax = true)
    {
        Solver? solver;
        lock (idle) idle.TryPop(out solver);
        if (solver == null)
        {
            solver = new Solver(rules, limits);
            Interlocked.Add(ref bytes, solver.Bytes);
        }
        try
        {
            return solver.Solve(dealIds, relax);
        }
        finally
        {
            lock (idle) idle.Push(solver);
        }
    }
}
