using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    // Replayed steps move the engine too: that is how it comes to hold the saved match.
    static bool Live => ContinueModeGame.instance.Phase != MatchPhase.Waiting;

    public void Move(int idFrom, int idTo, bool isMagic)
    {
        if (Live) solitaire.Move(idFrom, idTo, isMagic);
    }

    public void TurnCard(int id)
    {
        if (Live) solitaire.TurnCard(id);
    }

    public void ShiftDeck()
    {
        if (!Live) return;
        Sound.Instance.Foley();
        solitaire.ShiftDeck();
    }

    public void UndoShiftDeck()
    {
        if (!Live) return;
        Sound.Instance.Foley();
        solitaire.UndoShiftDeck();
    }

    public void ReverseDeck(bool isOpenCard)
    {
        if (!Live) return;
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
        CardItemsDeck.instance.SetDeckImage(Settings.isStandardSet || managerLogic.HasDeckTurn());
        solitaire.ReverseDeck(isOpenCard);
    }

    public void Score(int score) => managerLogic.AddScore(score);

    public void SetThronCardMove(int id, bool isMoved) => solitaire.SetThronCardMove(id, isMoved);

    public void SetCommunityCardMove(int id, bool isMoved) => solitaire.SetCommunityCardMove(id, isMoved);
}
