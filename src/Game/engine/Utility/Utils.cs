namespace SolitaireEngine.Utility;

/// <summary>Chance and list helpers for the engine.</summary>
public class Utils
{
    /// <summary>
    /// The generator the deal lists draw from. Left unseeded in play; tests and tools may put a seeded one
    /// here so a run can be repeated.
    /// </summary>
    public static Random SharedRandom
    {
        get => shared ??= new Random();
        set => shared = value;
    }

    // Per thread, as the live scene is: tests side by side must not draw from (or seed) each other's generator.
    [ThreadStatic] static Random? shared;

    /// <summary>This object's own generator, or none to follow the shared one.</summary>
    public Random? random;

    /// <summary>Each engine object that needs chance draws from a generator of its own, left unseeded.</summary>
    public Utils() : this(new Random()) { }

    /// <summary>Draws from the given generator, or from <see cref="SharedRandom"/> as it stands at each call when none is given.</summary>
    public Utils(Random? random) => this.random = random;

    private Random Generator => random ?? SharedRandom;

    public T RandomElement<T>(List<T> list) => list[Generator.Next(list.Count)];

    public List<T> ShuffleList<T>(List<T> list)
    {
        var rng = Generator;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public List<T> AddTo<T>(List<T> from, List<T> to)
    {
        to.AddRange(from);
        return to;
    }
}
