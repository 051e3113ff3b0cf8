using System.Globalization;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Game.Tests.Support;

/// <summary>
/// Hand-made positions in a short notation, e.g. "1: #Kd 9s 8h; F1: Ah 2h; S: 5c 6c; W: 3h". Piles: 1 … 7 columns
/// bottom to top, F1 … F4 foundations (PileIds.FOUNDATION_1 … FOUNDATION_4) bottom to top, S the stock from its next card, W the waste bottom
/// to top. Cards: rank A 2 … 9 T J Q K and suit d h c s; '#' marks a face-down card (stock cards always are).
/// Only the cards named exist.
/// </summary>
internal static class Boards
{
    public static Solitaire Make(string layout)
    {
        var game = new Solitaire(new List<Card>(), new List<ContractCommand>());
        var data = game.data;
        foreach (var part in layout.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = part.IndexOf(':');
            var name = part[..colon].Trim();
            var tokens = part[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var pile = name switch
            {
                "S" or "W" => data.holder[Data.DECK_INDEX].Element,
                _ when name.StartsWith('F') => data.holder[Data.THRON_MIN_INDEX + int.Parse(name[1..], CultureInfo.InvariantCulture) - 1].Element,
                _ => data.holder[Data.COMMUNITY_MIN_INDEX + int.Parse(name, CultureInfo.InvariantCulture) - 1].Element,
            };
            foreach (var token in tokens)
            {
                bool down = token.StartsWith('#') || name == "S";
                var card = Card(token.TrimStart('#'));
                card.IsOpened = !down;
                if (name == "S") pile.Insert(pile.Count(c => !c.IsOpened), card);
                else pile.Add(card);
            }
        }
        data.fixHolder = data.holder.Select(p => p.Copy()).ToArray();
        game.logic.LayOwnBoard();
        return game;
    }

    public static Card Card(string token)
    {
        int rank = "A23456789TJQK".IndexOf(token[0]) + 1;
        int suit = "dhcs".IndexOf(token[1]);
        if (rank == 0 || suit < 0 || token.Length != 2) throw new ArgumentException("bad card " + token);
        return new Card(13 * suit + rank, rank, suit);
    }

    /// <summary>A card token's id, or a base: T1 … T7, F1 … F4, S (the deck) and W (the waste).</summary>
    public static int Id(string token) => token switch
    {
        "S" => PileIds.DECK_STACK_HOLDER,
        "W" => IBoardFacts.WASTE_STACK_HOLDER,
        _ when token[0] == 'T' && char.IsDigit(token[1]) && token.Length == 2 => PileIds.Tableau(int.Parse(token[1..], CultureInfo.InvariantCulture) - 1),
        _ when token[0] == 'F' && char.IsDigit(token[1]) => PileIds.Foundation(int.Parse(token[1..], CultureInfo.InvariantCulture) - 1),
        _ => Card(token).Id,
    };

    /// <summary>The standard ordered deck: ids 1 … 52.</summary>
    public static List<Card> OrderedDeck()
    {
        var deck = new List<Card>(52);
        for (int suit = 0; suit < 4; suit++)
            for (int rank = 1; rank <= 13; rank++) deck.Add(new Card(13 * suit + rank, rank, suit));
        return deck;
    }
}
