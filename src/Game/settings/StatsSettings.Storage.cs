/*
 * Stores the statistics as JSON inside JSON: each of the nine arrays becomes a JSON text of its
 * own, and those texts are the members of one record under a single key. Saving builds that record
 * from the arrays in memory. Loading goes the other way through TryRead, which hands over the
 * arrays only when all nine pass, and otherwise falls back to a reset that itself saves. The
 * loaded flag is shared with Instance and Start, which load only while it is false.
 */
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Serialization;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Settings;

public sealed partial class StatsSettings
{
    const string LogTag = "ZeltoLog_StatsSettings:";

    static IPreferenceStore Store => Registry.Current.Get<IPreferenceStore>();

    /// <summary>Writes every array into <see cref="statsData"/> and stores its JSON under "StatsGame".</summary>
    public void Save()
    {
        statsData = new StatsData
        {
            movesData = JsonHelper.ToJson(moves),
            topScoreData = JsonHelper.ToJson(topScore),
            gamesPlayedData = JsonHelper.ToJson(gamesPlayed),
            gamesWonData = JsonHelper.ToJson(gamesWon),
            winRateData = JsonHelper.ToJson(winRate),
            shortestTimeData = JsonHelper.ToJson(shortestTime),
            currentWinningStreakData = JsonHelper.ToJson(currentWinningStreak),
            currentLosingStreakData = JsonHelper.ToJson(currentLosingStreak),
            maxWinningStreakData = JsonHelper.ToJson(maxWinningStreak),
        };
        Store.SetString(PrefKeys.StatsGame, JsonRecord.ToJson(statsData));
    }

    /// <summary>
    /// Reads "StatsGame". No record gives the reset values; a record that does not read whole is logged with its
    /// reason and also gives the reset values, since half a record would show counts that contradict each other.
    /// </summary>
    public void Load()
    {
        // Set before reading, so the paths that end in a reset count as loaded too and a later
        // Instance or Start does not read again.
        loaded = true;
        var text = Store.GetString(PrefKeys.StatsGame, "");
        if (text.Length == 0)
        {
            ResetAllStats();
            return;
        }
        if (!TryRead(text, out var data, out var arrays, out var reason))
        {
            Log.Error(LogTag + "the stored statistics cannot be read (" + reason + "); starting from empty statistics");
            // Must come before the reset, whose Save overwrites the record under this same key.
            Store.KeepDamagedCopy(PrefKeys.StatsGame, reason);
            ResetAllStats();
            return;
        }
        statsData = data;
        // The indexes follow the order of the members list in TryRead; all are int arrays, so a
        // mismatch would compile and silently swap statistics.
        moves = arrays[0];
        topScore = arrays[1];
        gamesPlayed = arrays[2];
        gamesWon = arrays[3];
        winRate = arrays[4];
        shortestTime = arrays[5];
        currentWinningStreak = arrays[6];
        currentLosingStreak = arrays[7];
        maxWinningStreak = arrays[8];
    }

    /// <summary>Every statistic of every type back to zero, the fewest moves to 9999; then stores.</summary>
    public void ResetAllStats()
    {
        loaded = true;
        foreach (var type in Enum.GetValues<StatsType>()) System.Array.Clear(Array(type));
        // Has to follow the loop, which zeroes the moves as well. With 9999 in place, a first win
        // in 120 moves passes RecordWin's "fewer than" test and is kept.
        System.Array.Fill(moves, NO_MOVES);
        Save();
    }

    static bool TryRead(string text, out StatsData data, out int[][] arrays, out string reason)
    {
        arrays = [];
        if (!JsonRecord.TryFromJson<StatsData>(text, out var read))
        {
            data = new StatsData();
            reason = "not a statistics record";
            return false;
        }
        data = read;
        var members = new (string Name, string? Json)[]
        {
            (nameof(StatsData.movesData), read.movesData),
            (nameof(StatsData.topScoreData), read.topScoreData),
            (nameof(StatsData.gamesPlayedData), read.gamesPlayedData),
            (nameof(StatsData.gamesWonData), read.gamesWonData),
            (nameof(StatsData.winRateData), read.winRateData),
            (nameof(StatsData.shortestTimeData), read.shortestTimeData),
            (nameof(StatsData.currentWinningStreakData), read.currentWinningStreakData),
            (nameof(StatsData.currentLosingStreakData), read.currentLosingStreakData),
            (nameof(StatsData.maxWinningStreakData), read.maxWinningStreakData),
        };
        var result = new int[members.Length][];
        for (int i = 0; i < members.Length; i++)
        {
            if (!JsonHelper.TryFromJson<int>(members[i].Json, out var array))
            {
                reason = members[i].Name + " is not a list of numbers";
                return false;
            }
            // Apply and the panels index by game type 0 to 5, so each array needs exactly six
            // entries. A text without "private_ad" reads as an empty array and is rejected here as
            // holding 0.
            if (array.Length != Types)
            {
                reason = $"{members[i].Name} holds {array.Length} entries, not {Types}";
                return false;
            }
            result[i] = array;
        }
        // Handed over only after every member has passed, so a failure midway leaves the caller an
        // empty list, not a partial one.
        arrays = result;
        reason = "";
        return true;
    }
}
