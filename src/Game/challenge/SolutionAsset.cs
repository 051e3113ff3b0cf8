using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;

namespace SolitaireEngine.Utility;

/// <summary>One deal list (line pairs of a deal string and its solution string), from which games are dealt at random.</summary>
public class SolutionAsset
{
    private const string LOG_TAG = "ZeltoLog_SolutionAsset:";

    private readonly string[] txtLines;

    /// <summary>Pairs found unusable; they are never offered again by this object.</summary>
    private readonly HashSet<int> rejected = new();

    /// <summary>The draw mode whose rules every drawn pair is replayed under; null checks only that a pair reads.</summary>
    private readonly bool? replayDrawOne;

    /// <summary>Cuts a list's text into its lines; a CR LF or a lone LF ends a line, and the last line need not end.</summary>
    /// <exception cref="InvalidDataException">The text holds no pair at all.</exception>
    public SolutionAsset(string text) : this(text, null) { }

    /// <summary>
    /// A list of one draw mode: before a pair is dealt its solution is replayed through the engine under that mode's
    /// rules, and a pair whose solution does not win is rejected like one that does not read.
    /// </summary>
    /// <exception cref="InvalidDataException">The text holds no pair at all.</exception>
    public SolutionAsset(string text, bool? isOneCard)
    {
        replayDrawOne = isOneCard;
        txtLines = CutLines(text ?? "");
        if (txtLines.Length % 2 == 1)
            Log.Warning(LOG_TAG + "the list ends with a deal line without its solution line; that line is ignored");
        if (Count == 0)
            throw new InvalidDataException("The deal list holds no pair of a deal line and a solution line");
    }

    /// <summary>The shipped list of one draw mode, as the settings name it.</summary>
    public SolutionAsset(bool isOneCard)
        : this(isOneCard ? GameSettings.Instance.textAssetOneCard.text : GameSettings.Instance.textAssetThreeCards.text, isOneCard) { }

    /// <summary>Number of pairs in the list, usable or not.</summary>
    public int Count => txtLines.Length / 2;

    /// <summary>
    /// A pair [deal string, solution string] drawn at random. A pair that fails to read or is not a valid deal is
    /// logged with its reason and another is drawn.
    /// </summary>
    /// <exception cref="InvalidDataException">No pair of the list is usable; <see cref="Validate"/> at start-up finds this first.</exception>
    public string[] Get()
    {
        while (true)
        {
            int usable = Count - rejected.Count;
            if (usable <= 0) throw NothingUsable();
            int index = NthUsable(Utils.SharedRandom.Next(usable));
            if (IsUsable(index, out var reason)) return new[] { txtLines[2 * index], txtLines[2 * index + 1] };
            Reject(index, reason);
        }
    }

    /// <summary>Checks every pair once, logs the unusable ones and answers how many are usable.</summary>
    /// <exception cref="InvalidDataException">No pair of the list is usable.</exception>
    public int Validate()
    {
        for (int index = 0; index < Count; index++)
            if (!rejected.Contains(index) && !IsUsable(index, out var reason)) Reject(index, reason);
        int usable = Count - rejected.Count;
        return usable > 0 ? usable : throw NothingUsable();
    }

    /// <summary>
    /// Proves the list can deal by finding its first usable pair; cheaper than <see cref="Validate"/> at start-up,
    /// while a bad pair further on is still caught (and skipped) when it is drawn.
    /// </summary>
    /// <exception cref="InvalidDataException">No pair of the list is usable.</exception>
    public void EnsureUsable()
    {
        for (int index = 0; index < Count; index++)
        {
            if (rejected.Contains(index)) continue;
            if (IsUsable(index, out var reason)) return;
            Reject(index, reason);
        }
        throw NothingUsable();
    }

    private bool IsUsable(int index, out string reason)
    {
        string deal = txtLines[2 * index], solution = txtLines[2 * index + 1];
        if (!CalendarParser.TryParse(deal, solution, out _, out _, out reason)) return false;
        if (replayDrawOne is not { } drawOne) return true;
        // A list's lines are data: a solution that reads but does not win would leave its playback stranded.
        var fault = PairReplay.Check(deal, solution, drawOne, allowTurns: true);
        reason = fault == null ? "" : "its solution does not win: " + fault;
        return fault == null;
    }

    private void Reject(int index, string reason)
    {
        rejected.Add(index);
        Log.Warning(LOG_TAG + "pair " + index + " (lines " + (2 * index + 1) + " and " + (2 * index + 2) + ") rejected: " + reason);
    }

    private int NthUsable(int n)
    {
        if (rejected.Count == 0) return n;
        for (int index = 0; index < Count; index++)
            if (!rejected.Contains(index) && n-- == 0) return index;
        throw NothingUsable();
    }

    private InvalidDataException NothingUsable() =>
        new("The deal list holds no usable pair: every one of its " + Count + " pairs was rejected (see the log)");

    private static string[] CutLines(string text)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        int count = lines.Length;
        while (count > 0 && lines[count - 1].Length == 0) count--;
        return count == lines.Length ? lines : lines[..count];
    }
}
