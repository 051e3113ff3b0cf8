/*
 * Decides whether a stored snapshot can be a position of the game before ReadSavedMatch takes it
 * over. CheckSnapshot walks the piles in SnapshotBases order, ticks off each card, then hands the
 * pile to CheckPile for the rules of its kind. The first failure ends the check, and its text
 * becomes the reason returned.
 */
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Controller;

public sealed partial class ContinueModeGame
{
    /// <summary>The pile bases in snapshot order: the columns, the foundations, the stock, the waste.</summary>
    public static readonly int[] SnapshotBases =
        [.. PileIds.TABLEAU_STACK_HOLDER, .. PileIds.FOUNDATION_STACK_HOLDER, PileIds.DECK_STACK_HOLDER, IBoardFacts.WASTE_STACK_HOLDER];

    const int CARDS = PileIds.LAST_CARD;

    /// <summary>Why a stored snapshot cannot be a position of the game, or null when it can.</summary>
    public static string? CheckSnapshot(IReadOnlyList<DataCardResumeGroup?> groups)
    {
        // Checked first, so that indexing SnapshotBases by g below stays in range.
        if (groups.Count != SnapshotBases.Length) return $"{groups.Count} piles instead of {SnapshotBases.Length}";
        var seen = new bool[CARDS + 1];
        int total = 0;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (group?.dataCardResumes == null) return $"pile {g + 1} is missing";
            if (group.id != SnapshotBases[g]) return $"pile {g + 1} has base {group.id} instead of {SnapshotBases[g]}";
            var cards = group.dataCardResumes;
            for (int i = 0; i < cards.Count; i++)
            {
                var c = cards[i];
                if (c == null || !PileIds.IsCard(c.id)) return $"pile {group.id} names an unknown card {c?.id}";
                if (seen[c.id]) return $"card {c.id} lies twice";
                seen[c.id] = true;
                total++;
            }
            // Must follow the loop above: CheckPile reads the cards without testing for null.
            var wrong = CheckPile(group.id, cards);
            if (wrong != null) return $"pile {group.id}: {wrong}";
        }
        // Duplicates were refused above, so a full count means no card is missing.
        return total == CARDS ? null : $"{total} cards instead of {CARDS}";
    }

    static string? CheckPile(int baseId, List<DataCardResume> cards)
    {
        if (baseId == PileIds.DECK_STACK_HOLDER) return cards.Any(c => c.isOpen) ? "a stock card lies face up" : null;
        if (baseId == IBoardFacts.WASTE_STACK_HOLDER) return cards.Any(c => !c.isOpen) ? "a waste card lies face down" : null;
        if (ThronSuits.SuitOf(baseId) >= 0)
        {
            int ace = ThronSuits.AceOf(baseId);
            for (int i = 0; i < cards.Count; i++)
                if (cards[i].id != ace + i || !cards[i].isOpen) return $"card {cards[i].id} is out of order";
            return null;
        }
        // Starts at the second card, so an empty or single-card column passes; order among
        // face-down cards is not checked.
        for (int i = 1; i < cards.Count; i++)
        {
            var below = cards[i - 1];
            var above = cards[i];
            if (!above.isOpen && below.isOpen) return $"face-down card {above.id} lies on a face-up card";
            // Card 5 may lie on 32: 4 % 13 + 1 and 31 % 13 are both 5, and only one id is at most
            // 26. A king gives 13, which no remainder reaches, so it fits on no open card.
            if (above.isOpen && below.isOpen && !Follows(above.id, below.id)) return $"card {above.id} may not lie on {below.id}";
        }
        return null;
    }

    // Identifiers run by suit, 13 each, the two red suits first.
    static bool Follows(int above, int below) =>
        (above - 1) % 13 + 1 == (below - 1) % 13 && (above <= 26) != (below <= 26);
}
