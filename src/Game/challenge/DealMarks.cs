using SolitaireEngine;

namespace SolitaireEngine.Utility;

/// <summary>The face marks of a deal string: each exactly "1" or "0", and "1" on just the cards the deal leaves face up.</summary>
public static class DealMarks
{
    /// <summary>The first card whose mark is not its face on the freshly dealt board; null when all agree.</summary>
    public static string? Check(string deal, IBoardFacts dealt)
    {
        var entries = deal.Split('*');
        for (int i = 0; i < entries.Length; i++)
        {
            var fields = entries[i].Split(':');
            if (fields.Length != 4) return $"card {i + 1} \"{entries[i]}\" has {fields.Length} fields, not id:rank:suit:open";
            if (fields[3] is not ("0" or "1")) return $"card {i + 1} \"{entries[i]}\" is marked \"{fields[3]}\", not 0 or 1";
            bool markedUp = fields[3] == "1";
            var card = dealt.FindCardItem(int.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture));
            if (card != null && card.IsOppened != markedUp)
                return $"card {i + 1} \"{entries[i]}\" is marked face {(markedUp ? "up" : "down")} but is dealt face {(card.IsOppened ? "up" : "down")}";
        }
        return null;
    }
}
