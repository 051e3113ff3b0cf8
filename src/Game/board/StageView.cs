/*
 * Carries out card operations given by id: the cards are looked up on the board view and handed to
 * it, while deck operations go to the stock. Both targets are found on first use and then kept, so
 * calls may come before Start has run. Turning a card and shifting or turning the deck take effect
 * only in the live phase; the other operations do not look at the phase.
 */
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;
using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

/// <summary>The view operations by id, forwarded to the board view and the stock.</summary>
public sealed class StageView : Component, ISceneShared, IViewBaseCommands
{
    public const string ObjectName = "Stage View";

    public SolitaireStageViewHelperClass? view;
    public CardItemsDeck? cardsDeck;

    public static StageView instance => SceneInstances.Get<StageView>();

    protected override void Start()
    {
        view ??= SolitaireStageViewHelperClass.instance;
        cardsDeck ??= CardItemsDeck.instance;
    }

    SolitaireStageViewHelperClass View => view ??= SolitaireStageViewHelperClass.instance;

    CardItemsDeck Deck => cardsDeck ??= CardItemsDeck.instance;

    static bool Live => ContinueModeGame.instance.Phase == MatchPhase.Live;

    public void Init(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder,
        List<Card> startingCards, string[,] contract_to_deal) =>
        View.Init(null_card, deck_stack_holder, foundation_stack_holder, tableau_stack_holder, startingCards, contract_to_deal);

    public void Restart(List<int> list, Action? callback) => View.Reset(list, callback);

    /// <summary>
    /// With move_back set, only a hint from one card to the other is shown, and animation and
    /// isMagic play no part.
    /// </summary>
    public void MoveCard(int id, int destination_id, bool animation, bool move_back, bool isMagic)
    {
        var from = View.getCardById(id);
        var to = View.getCardById(destination_id);
        if (move_back) View.ShowMoveHint(from, to);
        else View.MoveCard(from, to, animation, null, isMagic);
    }

    public void TurnCard(int id, bool isOpen)
    {
        // A replayed turn must not touch the restored board, which already shows every card's face.
        if (Live) View.TurnCard(View.getCardById(id), isOpen);
    }

    public void ShakeCard(int id) => View.ShakeCard(View.getCardById(id));

    /// <summary>
    /// An id without a card is ignored here, whereas ShakeCard looks its id up unchecked.
    /// </summary>
    public void BlinkCard(int id)
    {
        if (View.hasCardById(id)) View.ShakeCard(View.getCardById(id));
    }

    public void UnblinkAll() => View.UnblinkAll();

    /// <summary>
    /// Outside the live phase the deck is left alone and the answer is 0.
    /// </summary>
    public int ShiftDeck(bool forward) => Live ? Deck.ShiftDeck(forward) : 0;

    public void TurnDeck(bool forward)
    {
        if (Live) Deck.TurnDeck(forward);
    }
}
