using System.Globalization;
using System.Text;
using SolitaireEngine.Model;

namespace DealMaker.Dealing;

/// <summary>The text of a list pair: the deal string with exactly the seven column tops marked face up, and the solution string.</summary>
public static class DealText
{
    /// <summary>Dealing positions of the column tops: column k (from 1) ends at k(k+1)/2 − 1.</summary>
    public static readonly IReadOnlySet<int> ColumnTops = new HashSet<int> { 0, 2, 5, 9, 14, 20, 27 };

    public static string Deal(IReadOnlyList<int> ids)
    {
        var text = new StringBuilder(52 * 9);
        for (int i = 0; i < ids.Count; i++)
        {
            if (i > 0) text.Append('*');
            int id = ids[i];
            int suit = (id - 1) / 13, rank = (id - 1) % 13 + 1;
            text.Append(CultureInfo.InvariantCulture, $"{id}:{rank}:{suit}:{(ColumnTops.Contains(i) ? 1 : 0)}");
        }
        return text.ToString();
    }

    public static string Solution(IEnumerable<ContractCommand> entries) => string.Join("*", entries.Select(e => e.ToString()));
}
