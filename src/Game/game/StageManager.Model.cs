/*
 * Carries board changes into the engine, together with their sounds and the stored count of deck
 * turns. Card moves, flips and stock changes pass only while a match is replayed or live; the
 * score and the two moved marks pass in every phase.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    // The replay of saved steps moves the engine too: that is how it comes to hold the saved match.
    static bool EngineMoves => ContinueModeGame.instance.Phase != MatchPhase.Waiting;

    public void Move(int idFrom, int idTo, bool isMagic)
    {
        if (EngineMoves) solitaire.Move(idFrom, idTo, isMagic);
    }

    public void TurnCard(int id)
    {
        if (EngineMoves) solitaire.TurnCard(id);
    }

    public void ShiftDeck()
    {
        if (!EngineMoves) return;
        Sound.Instance.Foley();
        solitaire.ShiftDeck();
    }

    public void UndoShiftDeck()
    {
        if (!EngineMoves) return;
        Sound.Instance.Foley();
        solitaire.UndoShiftDeck();
    }

    public void ReverseDeck(bool isOpenCard)
    {
        if (!EngineMoves) return;
        // True takes a turn back and lowers the count, false makes one and raises it; replaying
        // two turns from 0 stores 2.
        if (isOpenCard)
        {
            Sound.Instance.Up();
            Settings.countDeckTurn -= 1;
        }
        else
        {
            Sound.Instance.Down();
            Settings.countDeckTurn += 1;
        }
        PlayerPrefAPI.Set();
        // HasDeckTurn is asked only after the count has changed.
        CardItemsDeck.instance.SetDeckImage(Settings.isStandardSet || managerLogic.HasDeckTurn());
        solitaire.ReverseDeck(isOpenCard);
    }

    public void Score(int score) => managerLogic.AddScore(score);

    public void SetThronCardMove(int id, bool isMoved) => solitaire.SetThronCardMove(id, isMoved);

    public void SetCommunityCardMove(int id, bool isMoved) => solitaire.SetCommunityCardMove(id, isMoved);
}
