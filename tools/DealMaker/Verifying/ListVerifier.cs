using System.Text;
using SolitaireEngine.Utility;

namespace DealMaker.Verifying;

/// <summary>The verdict on a whole list: its pairs, and every fault found, each with its line.</summary>
public sealed record ListReport(int Pairs, IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0;
}

/// <summary>
/// Checks a deal list as it is stored: every line ends in CR LF, the last one too; lines pair a deal with its
/// solution; no deal comes twice; and every pair replays to a won game through the engine.
/// </summary>
public static class ListVerifier
{
    public static ListReport Verify(byte[] bytes, bool isOneCardSet, Action? pairDone = null)
    {
        var failures = new List<string>();
        var lines = CutLines(bytes, failures);
        if (failures.Count > 0) return new ListReport(lines.Count / 2, failures);
        if (lines.Count == 0) return new ListReport(0, ["the list is empty"]);
        if (lines.Count % 2 == 1) failures.Add($"line {lines.Count}: a deal without its solution line");

        int pairs = lines.Count / 2;
        var firstSeen = new Dictionary<string, int>(pairs);
        for (int p = 0; p < pairs; p++)
        {
            string order = CardOrder(lines[2 * p]);
            if (!firstSeen.TryAdd(order, p))
                failures.Add($"line {2 * p + 1}: the deal of line {2 * firstSeen[order] + 1} again");
        }

        var faults = new string?[pairs];
        Parallel.For(0, pairs, p =>
        {
            faults[p] = PairReplay.Check(lines[2 * p], lines[2 * p + 1], isOneCardSet);
            pairDone?.Invoke();
        });
        for (int p = 0; p < pairs; p++)
            if (faults[p] != null) failures.Add($"lines {2 * p + 1}-{2 * p + 2}: {faults[p]}");
        return new ListReport(pairs, failures);
    }

    /// <summary>The lines without their CR LF; a line end of any other form is a fault.</summary>
    private static List<string> CutLines(byte[] bytes, List<string> failures)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == '\r' && (i + 1 >= bytes.Length || bytes[i + 1] != '\n'))
                failures.Add($"line {lines.Count + 1}: a carriage return that does not end the line");
            if (bytes[i] != '\n') continue;
            if (i == start || bytes[i - 1] != '\r')
                failures.Add(i == start ? $"line {lines.Count + 1}: empty" : $"line {lines.Count + 1}: ends in LF without CR");
            int end = i > start && bytes[i - 1] == '\r' ? i - 1 : i;
            lines.Add(Encoding.ASCII.GetString(bytes, start, end - start));
            start = i + 1;
        }
        if (start < bytes.Length) failures.Add($"line {lines.Count + 1}: the last line has no CR LF line end");
        return lines;
    }

    /// <summary>The deal without its face marks: two deals are the same deal when their cards come in the same order.</summary>
    private static string CardOrder(string deal) =>
        string.Join(",", deal.Split('*').Select(entry => entry.Split(':')[0]));
}
