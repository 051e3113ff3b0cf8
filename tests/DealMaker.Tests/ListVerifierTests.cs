/*
 * Both tests start from a won deal and solution that GoodPairs finds with the solver, and hand
 * ListVerifier the ASCII bytes of a list built from them. One test joins the two lines correctly
 * and expects a pass in either draw mode. The other lets each row of Spoilt rebuild the text with
 * a single kind of fault and looks for part of the matching message. Mark, Top and Replace serve
 * those rows by splitting the text on its separators, so they lean on the list format.
 */
using System.Text;
using System.Text.RegularExpressions;
using DealMaker.Verifying;

namespace DealMaker.Tests;

/// <summary>The verifier passes a good list and names the fault of each kind of bad one.</summary>
public class ListVerifierTests
{
    /// <summary>
    /// Written out instead of taken from the environment, so the bytes under test are the same on
    /// every platform.
    /// </summary>
    private const string CRLF = "\r\n";

    /// <summary>A spoilt list: draw mode, how the good text is spoilt, and a part of the expected fault.</summary>
    public static TheoryData<string, bool, Func<string, string, string>, string> Spoilt => new()
    {
        { "LF alone", true, (d, s) => d + "\n" + s + CRLF, "line 1: ends in LF without CR" },
        { "no final line end", true, (d, s) => d + CRLF + s, "line 2: the last line has no CR LF line end" },
        { "stray CR", true, (d, s) => d[..10] + "\r" + d[10..] + CRLF + s + CRLF, "line 1: a carriage return that does not end the line" },
        { "deal without solution", true, (d, s) => d + CRLF + s + CRLF + d + CRLF, "line 3: a deal without its solution line" },
        { "repeated deal", true, (d, s) => d + CRLF + s + CRLF + d + CRLF + s + CRLF, "line 3: the deal of line 1 again" },
        { "second card up", true, (d, s) => Mark(d, 1, "1") + CRLF + s + CRLF, "is marked face up but is dealt face down" },
        { "column top down", true, (d, s) => Mark(d, 27, "0") + CRLF + s + CRLF, "is marked face down but is dealt face up" },
        { "mark not a digit", true, (d, s) => Mark(d, 3, "true") + CRLF + s + CRLF, "is marked \"true\", not 0 or 1" },
        { "press of two with a full stock", false, (d, s) => d + CRLF + Replace(s, "5:-1:-1", "4:-1:-1") + CRLF, "a press draws 3 cards with 24 in the stock, not 2" },
        { "three cards in draw one", true, (d, s) => d + CRLF + Replace(s, "3:-1:-1", "5:-1:-1") + CRLF, "a draw-one list draws one card per entry, not 3" },
        { "turn left out", true, (d, s) => d + CRLF + Regex.Replace(s, @"\*2:\d+:-1", "", RegexOptions.None, TimeSpan.FromSeconds(1)) + CRLF, "uncovered by the move before, is not turned next" },
        { "turn of a card not uncovered", true, (d, s) => d + CRLF + "2:" + d.Split('*')[1].Split(':')[0] + ":-1*" + s + CRLF, "was not uncovered by the move before" },
        { "entry after the win", true, (d, s) => d + CRLF + s + "*3:-1:-1" + CRLF, "comes after the winning move" },
        { "solution cut short", true, (d, s) => d + CRLF + s[..s.LastIndexOf('*')] + CRLF, "the solution ends before the game is won (51 of 52 cards up)" },
        { "waste turned over", true, (d, s) => d + CRLF + "6:-1:-1*" + s + CRLF, "turns the waste over" },
        { "move onto a card under another", true, (d, s) => d + CRLF + "1:" + Top(d, 1) + ":" + d.Split('*')[3].Split(':')[0] + "*" + s + CRLF, "is not the top of its pile" },
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_good_list_passes(bool isOneCardSet)
    {
        var (deal, solution) = GoodPairs.For(isOneCardSet);
        // Two lines, each with its own CR LF, make one pair, hence the count of 1 below.
        var report = ListVerifier.Verify(Encoding.ASCII.GetBytes(deal + CRLF + solution + CRLF), isOneCardSet);

        Assert.True(report.Passed, string.Join("\n", report.Failures));
        Assert.Equal(1, report.Pairs);
    }

    /// <summary>
    /// The row's function supplies the whole list, line ends included, and nothing is appended
    /// here; otherwise the rows with a missing or wrong line end could not be expressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_list_fails_with_its_reason(string what, bool isOneCardSet, Func<string, string, string> spoil, string reason)
    {
        var (deal, solution) = GoodPairs.For(isOneCardSet);
        var report = ListVerifier.Verify(Encoding.ASCII.GetBytes(spoil(deal, solution)), isOneCardSet);

        Assert.False(report.Passed, what);
        // Failing is not enough: a list spoilt by accident in another way would fail too. Further
        // failures beside the expected one are allowed.
        Assert.Contains(report.Failures, f => f.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>The deal with card <paramref name="index"/> (0-based) given another face mark.</summary>
    private static string Mark(string deal, int index, string mark)
    {
        var cards = deal.Split('*');
        var fields = cards[index].Split(':');
        // Field 3 holds the face mark. Card 1, for example, is the lower of the two in column 1
        // and is dealt face down, so a mark of 1 contradicts the deal.
        fields[3] = mark;
        cards[index] = string.Join(":", fields);
        return string.Join("*", cards);
    }

    /// <summary>The id of the top card of column <paramref name="column"/> (from 0) as dealt.</summary>
    private static string Top(string deal, int column) => deal.Split('*')[column * (column + 3) / 2].Split(':')[0];

    /// <summary>
    /// Swaps only the first entry that matches as a whole; a plain text replacement of 3:-1:-1
    /// would also hit the end of 13:-1:-1.
    /// </summary>
    private static string Replace(string solution, string entry, string by)
    {
        var entries = solution.Split('*');
        int i = Array.IndexOf(entries, entry);
        // IndexOf gives -1 when the solver's solution lacks the entry; stopping here says so
        // plainly, before the index is used.
        Assert.True(i >= 0, $"the solution has no entry {entry}");
        entries[i] = by;
        return string.Join("*", entries);
    }
}
