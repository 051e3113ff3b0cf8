using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Settings;

/// <summary>
/// The nine statistics of each of the six game types, kept in memory and stored whole under "StatsGame"
/// after every change. The controller and the result window read the arrays directly.
/// </summary>
public sealed partial class StatsSettings : Component
{
    public const string MissingMessage = "StatsSetting Not In Hierarchy ";
    public const int NO_MOVES = 9999;
    const int Types = StatsGameType.COUNT_GAME_TYPE;

    public int[] moves = Filled(NO_MOVES);
    public int[] topScore = new int[Types];
    public int[] gamesPlayed = new int[Types];
    public int[] gamesWon = new int[Types];
    public int[] winRate = new int[Types];
    public int[] shortestTime = new int[Types];
    public int[] currentWinningStreak = new int[Types];
    public int[] currentLosingStreak = new int[Types];
    public int[] maxWinningStreak = new int[Types];
    public StatsData statsData = new();

    bool loaded;

    /// <summary>The component of the current scene, found on first use and loaded if it has not started yet.</summary>
    /// <exception cref="InvalidOperationException">"StatsSetting Not In Hierarchy " when the scene has none.</exception>
    public static StatsSettings Instance
    {
        get
        {
            if (!Scene.HasCurrent) throw new InvalidOperationException(MissingMessage);
            var found = SceneInstances.GetOrAdd(scene => scene.FindComponent<StatsSettings>(includeInactive: true)
                                                         ?? throw new InvalidOperationException(MissingMessage));
            // A caller may reach the statistics before the component's own start in this frame.
            if (!found.loaded) found.Load();
            return found;
        }
    }

    protected override void Start()
    {
        if (!loaded) Load();
    }

    /// <summary>Adds <paramref name="value"/> to a count or streak, or replaces a best value or rate; then stores.</summary>
    public void UpdateStats(int position, StatsType statsType, int value)
    {
        Apply(position, statsType, value);
        Save();
    }

    /// <summary>The array of one statistic, one entry per game type.</summary>
    public int[] Array(StatsType statsType) => statsType switch
    {
        StatsType.moves => moves,
        StatsType.topScore => topScore,
        StatsType.gamesPlayed => gamesPlayed,
        StatsType.gamesWon => gamesWon,
        StatsType.winRate => winRate,
        StatsType.shortestTime => shortestTime,
        StatsType.currentWinningStreak => currentWinningStreak,
        StatsType.currentLosingStreak => currentLosingStreak,
        StatsType.maxWinningStreak => maxWinningStreak,
        _ => throw new ArgumentOutOfRangeException(nameof(statsType), statsType, "no such statistic"),
    };

    void Apply(int position, StatsType statsType, int value)
    {
        if ((uint)position >= Types)
            throw new ArgumentOutOfRangeException(nameof(position), position, "a game type is 0 to 5");
        var array = Array(statsType);
        switch (statsType)
        {
            case StatsType.gamesPlayed:
            case StatsType.gamesWon:
            case StatsType.currentWinningStreak:
            case StatsType.currentLosingStreak:
                array[position] += value;
                break;
            default:
                array[position] = value;
                break;
        }
        if (statsType == StatsType.currentWinningStreak) Log.Info("Current Winning");
    }

    static int[] Filled(int value)
    {
        var array = new int[Types];
        System.Array.Fill(array, value);
        return array;
    }
}
