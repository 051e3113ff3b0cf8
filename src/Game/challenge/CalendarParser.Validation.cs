using SolitaireEngine.Model;

namespace SolitaireEngine.Utility;

public partial class CalendarParser
{
    public const int DEAL_CARDS_COUNT = 52;

    /// <summary>
    /// Reads and checks a stored pair: the deal must hold the 52 cards once each (id = 13 × suit + rank, rank 1 … 13,
    /// suit 0 … 3) and every solution move must be a known action on known ids. For anything that was stored and may
    /// have been edited or damaged since; never throws.
    /// </summary>
    /// <param name="reason">Why the pair was refused, for the log; empty when it was accepted.</param>
    public static bool TryParse(string? deal, string? solution, out List<Card> cards, out List<ContractCommand> commands, out string reason)
    {
        commands = new List<ContractCommand>();
        if (!TryParseDeck(deal, out cards, out reason)) return false;
        return TryParseSolution(solution, out commands, out reason);
    }

    public static bool TryParseDeck(string? deal, out List<Card> cards, out string reason)
    {
        if (!ReadCards(deal, out cards, out reason)) return false;
        if (cards.Count != DEAL_CARDS_COUNT)
        {
            reason = $"the deal has {cards.Count} cards instead of {DEAL_CARDS_COUNT}";
            return false;
        }
        var seen = new bool[DEAL_CARDS_COUNT + 1];
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.Rank < Card.ACE || card.Rank > Card.KING)
                reason = $"card {i + 1} has rank {card.Rank}, outside 1 to 13";
            else if (card.Suit < 0 || card.Suit > 3)
                reason = $"card {i + 1} has suit {card.Suit}, outside 0 to 3";
            else if (card.Id != 13 * card.Suit + card.Rank)
                reason = $"card {i + 1} has id {card.Id}, but rank {card.Rank} of suit {card.Suit} is card {13 * card.Suit + card.Rank}";
            else if (seen[card.Id])
                reason = $"card {card.Id} is dealt twice";
            else
            {
                seen[card.Id] = true;
                continue;
            }
            return false;
        }
        return true;
    }

    public static bool TryParseSolution(string? solution, out List<ContractCommand> commands, out string reason)
    {
        if (!ReadCommands(solution, out commands, out reason)) return false;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!Enum.IsDefined(command.Action))
                reason = $"move {i + 1} has action {(int)command.Action}, which is not a known action";
            else if (!IsKnownId(command.IdFrom) || !IsKnownId(command.IdTo))
                reason = $"move {i + 1} \"{command}\" names an id that is neither a card nor a pile base";
            else
                continue;
            return false;
        }
        return true;
    }

    /// <summary>Cards, the deck, foundation and tableau bases, and NULL_CARD for an unused id; never the board's waste.</summary>
    private static bool IsKnownId(int id) => id == PileIds.NULL_CARD || PileIds.IsCard(id) || PileIds.IsEngineBase(id);
}
