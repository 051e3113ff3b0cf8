using System.Globalization;
using SolitaireEngine.Model;

namespace SolitaireEngine.Utility;

/// <summary>Turns a stored deal string and solution string into the engine's cards and moves.</summary>
public partial class CalendarParser
{
    private const char ENTRY_SEPARATOR = '*';
    private const char FIELD_SEPARATOR = ':';

    /// <summary>
    /// The cards of a deal string in its order. Only the text is checked here; use <see cref="TryParse"/> for text
    /// that may not be a whole, valid deal.
    /// </summary>
    /// <exception cref="FormatException">An entry is short or holds a field that is not a number.</exception>
    public List<Card> DeckParse(string deck) =>
        ReadCards(deck, out var cards, out var reason) ? cards : throw new FormatException("Deal can't be read: " + reason);

    /// <summary>The moves of a solution string in its order.</summary>
    /// <exception cref="FormatException">An entry is short or holds a field that is not a number.</exception>
    public List<ContractCommand> SolutionCommandsParse(string commands) =>
        ReadCommands(commands, out var list, out var reason) ? list : throw new FormatException("Solution can't be read: " + reason);

    private static bool ReadCards(string? text, out List<Card> cards, out string reason)
    {
        cards = new List<Card>(52);
        if (string.IsNullOrEmpty(text))
        {
            reason = "the deal string is empty";
            return false;
        }
        int n = 0;
        foreach (var entry in text.Split(ENTRY_SEPARATOR))
        {
            n++;
            var fields = entry.Split(FIELD_SEPARATOR);
            if (fields.Length < 4)
            {
                reason = $"card {n} \"{entry}\" has {fields.Length} of the 4 fields id:rank:suit:open";
                return false;
            }
            if (!ReadInt(fields[0], out int id) || !ReadInt(fields[1], out int rank) || !ReadInt(fields[2], out int suit))
            {
                reason = $"card {n} \"{entry}\" has a field that is not a whole number";
                return false;
            }
            cards.Add(new Card(id, rank, suit, fields[3] == "1"));
        }
        reason = "";
        return true;
    }

    private static bool ReadCommands(string? text, out List<ContractCommand> commands, out string reason)
    {
        commands = new List<ContractCommand>();
        if (string.IsNullOrEmpty(text))
        {
            reason = "the solution string is empty";
            return false;
        }
        int n = 0;
        foreach (var entry in text.Split(ENTRY_SEPARATOR))
        {
            n++;
            var fields = entry.Split(FIELD_SEPARATOR);
            if (fields.Length < 3)
            {
                reason = $"move {n} \"{entry}\" has {fields.Length} of the 3 fields action:idFrom:idTo";
                return false;
            }
            if (!ReadInt(fields[0], out int action) || !ReadInt(fields[1], out int idFrom) || !ReadInt(fields[2], out int idTo))
            {
                reason = $"move {n} \"{entry}\" has a field that is not a whole number";
                return false;
            }
            commands.Add(new ContractCommand((ContractCommand.State)action, idFrom, idTo));
        }
        reason = "";
        return true;
    }

    private static bool ReadInt(string field, out int value) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
