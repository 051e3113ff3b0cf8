using System.Collections;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    readonly Random magicRandom = new();

    /// <summary>
    /// Keeps tapping the top card of every column until the next deal clears the flag, or until a whole pass moves
    /// nothing: then no tap ever will, and the board goes back to the player instead of shaking its cards for ever.
    /// </summary>
    public IEnumerator AutoMoveCard()
    {
        activeAutoMove = true;
        while (true)
        {
            cardItemAutoMove.Clear();
            foreach (var column in tableuStacks)
                if (column.hasChildCard) cardItemAutoMove.Add(column.getChildestCard());
            yield return Wait.Seconds(0.02);
            bool moved = false;
            foreach (var card in cardItemAutoMove.ToList())
            {
                yield return Wait.Seconds(0.05);
                if (card.IsDestroyed) continue;
                var home = card.rootCard;
                Sound.Instance.TouchCard();
                clickByCard(card);
                moved |= card.rootCard != home;
            }
            if (!activeAutoMove) yield break;
            if (!moved)
            {
                activeAutoMove = false;
                // The shield that kept the player's hands off the run comes down with it.
                if (SceneInstances.Find<HUDController>() is { } hud) hud.triggerLess.SetActive(false);
                Log.Info("ZeltoLog_SolitaireStageViewHelperClass:auto-complete stopped, no card could move");
                yield break;
            }
        }
    }

    /// <summary>[card, destination] for the magic move: a buried next card first, else a free one, else [0, 0].</summary>
    public int[] GetMagicMoveID()
    {
        var hidden = new List<int[]>();
        var free = new List<int[]>();
        foreach (int foundation in PileIds.FOUNDATION_STACK_HOLDER)
        {
            var root = FindCardItem(foundation);
            if (root == null) continue;
            var top = root.getChildestCard();
            int wanted = top.isRoot ? ThronSuits.AceOf(foundation) : top.Rank == Card.KING ? 0 : top.Id + 1;
            if (wanted == 0 || FindCardItem(wanted) is not { } card) continue;
            int home = card.rootCard?.Id ?? 0;
            if (home == PileIds.DECK_STACK_HOLDER || home == IBoardFacts.WASTE_STACK_HOLDER) continue;
            if (!card.isOppened) hidden.Add(new[] { wanted, top.Id });
            else if (!card.hasChildCard) free.Add(new[] { wanted, top.Id });
        }
        var pool = hidden.Count > 0 ? hidden : free;
        return pool.Count > 0 ? pool[magicRandom.Next(pool.Count)] : new[] { 0, 0 };
    }

    /// <summary>Snapshots every pile for the saved match: columns, foundations, stock, waste.</summary>
    public void SaveAllCardInMatch(CardItem? cardFrom, CardItem? cardTo)
    {
        var record = ContinueModeGame.instance;
        record.ClearDataGroup();
        var engine = SceneInstances.Find<StageManager>()?.solitaire?.data;
        foreach (var root in Bases())
            if (root.SceneObject.GetComponent<CardHeader>() is { } header)
                record.AddDataGroup(WithEngineFaces(header.GetAllChildCard(false), engine));
    }

    // A card's flip may still be under way when the card that uncovered it arrives; the engine already holds its face.
    static DataCardResumeGroup WithEngineFaces(DataCardResumeGroup group, SolitaireEngine.Data? engine)
    {
        if (engine == null) return group;
        foreach (var entry in group.dataCardResumes)
            if (engine.IdAnalizator(entry.id) is { isCard: true } found) entry.isOpen = found.card.IsOpened;
        return group;
    }

    /// <summary>No card glides, follows the pointer, shakes or flips, and no column is being compressed.</summary>
    public bool IsAtRest()
    {
        foreach (var column in tableuStacks)
            if (column.SceneObject.GetComponent<BetweenDistanceCard>() is { IsPassing: true }) return false;
        foreach (var c in cardsOnStage.Values)
            if (!c.isRoot && (c.turn || c.cardMove.moveType != MoveType.None || c.shaker.shake)) return false;
        return true;
    }
}
