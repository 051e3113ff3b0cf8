/*
 * Copies a position from another board by pairing its pile bases with this board's and restacking
 * each pile from the bottom up, each card becoming the parent of the next.
 */
using SolitaireEngine;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    /// <summary>Puts every card where it lies on <paramref name="source"/>, pile by pile, without animation.</summary>
    public void LayOutPiles(IBoardFacts source)
    {
        // Must list piles in the order of Bases(), since they are paired by index.
        var from = source.TableuStacks.Concat(source.FoundationStacks).Append(source.StockStack).Append(source.ContainerStack).ToList();
        var to = Bases().ToList();
        for (int k = 0; k < to.Count; k++)
        {
            CardItem below = to[k];
            foreach (var card in source.GetPile(from[k]).Skip(1))
            {
                var item = getCardById(card.Id);
                item.openCard(card.IsOppened);
                MoveCard(item, below, false, null, false);
                below = item;
            }
        }
    }
}
