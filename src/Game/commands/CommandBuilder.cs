using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace ManagerUtils;

/// <summary>Turns accepted moves and stored solutions into paired model and view commands, with turning and points.</summary>
public sealed partial class CommandBuilder
{
    /// <summary>A card's first placement on a foundation, standard scoring.</summary>
    public const int HI_PAYMENT = 10;

    /// <summary>A first foundation placement under Vegas scoring, or a first tableau placement under standard scoring.</summary>
    public const int LOW_PAYMENT = 5;

    public Solitaire solitaire;
    public IManagerBaseCommands manager;
    public IViewBaseCommands viewer;

    public CommandBuilder(Solitaire solitaire, IManagerBaseCommands manager, IViewBaseCommands viewer)
    {
        this.solitaire = solitaire;
        this.manager = manager;
        this.viewer = viewer;
    }

    public ICommand CreateMoveCardAndTryOpenParentCommand(int id_who, int id_where, int id_view_parent, bool isOpen, bool anim, bool isMagic)
    {
        // Both read before anything moves: undo needs the engine's old parent, the points need the old flags.
        int parent = solitaire.GetParentID(id_who);
        var points = PointsFor(id_who, id_where);

        ICommand model = new MoveCardSolitCommand(manager, id_who, id_where, parent, isMagic);
        ICommand view = new MoveCardCommand(viewer, id_who, id_where, id_view_parent, anim);
        int uncovered = solitaire.ShouldOpenDownCard(id_who);
        bool whoFaceDown = solitaire.Board.FindCardItem(id_who) is { IsOppened: false };

        ICommand move;
        if (uncovered == Data.NULL_CARD && !isMagic)
            move = new CommandsPair(model, view);
        else if (isMagic && (uncovered == Data.NULL_CARD || whoFaceDown))
            move = new CommandsPair(
                new CommandsPair(model, new TurnCardSolitCommand(manager, id_who)),
                new CommandsPair(view, new TurnCardCommand(viewer, id_who, true)));
        else
        {
            // The engine only turns a card that is face down now, so its flags end as the board's do.
            if (!isOpen) model = new CommandsPair(model, new TurnCardSolitCommand(manager, id_view_parent));
            view = new CommandsPair(view, new CommandsPair(
                new TurnCardCommand(viewer, id_who, true),
                new TurnCardCommand(viewer, id_view_parent, isOpen)));
            move = new CommandsPair(model, view);
        }
        return points == null ? move : new CommandsPair(move, points);
    }

    CommandsPair? PointsFor(int id_who, int id_where)
    {
        var settings = GameSettings.Instance;
        if (solitaire.IsIdInThronOrThronBase(id_where) && !solitaire.GetThronCardMove(id_who))
            return new CommandsPair(
                new ScoringCommand(manager, settings.isStandardSet ? HI_PAYMENT : LOW_PAYMENT),
                new SetThronCradCommand(manager, id_who));
        if (settings.isStandardSet && solitaire.IsIdInCommunityOrCommunityBase(id_where) && !solitaire.GetCommunityCardMove(id_who))
            return new CommandsPair(new ScoringCommand(manager, LOW_PAYMENT), new SetCommunityCardCommand(manager, id_who));
        return null;
    }

    public ICommand CreateShiftDeckCommand() =>
        new CommandsPair(new ShiftDeckSolitCommand(manager), new ShiftDeckCommand(viewer, true));

    /// <summary>Up to three draws as one undo step; any count but 2 or 3 is a single draw.</summary>
    public ICommand CreateShiftDeckCommand(int times)
    {
        var d1 = CreateShiftDeckCommand();
        var d2 = CreateShiftDeckCommand();
        var d3 = CreateShiftDeckCommand();
        return times switch
        {
            3 => new CommandsPair(d1, new CommandsPair(d2, d3)),
            2 => new CommandsPair(d2, d3),
            _ => d1,
        };
    }

    public ICommand CreateTurnDeckCommand() =>
        new CommandsPair(new TurnDeckSolitCommand(manager), new TurnDeckCommand(viewer, true));

    public ICommand CreateUnitarMoveCommand(int id_who, int id_where, int id_view_parent, bool anim) =>
        new CommandsPair(
            new MoveCardSolitCommand(manager, id_who, id_where, solitaire.GetParentID(id_who), false),
            new MoveCardCommand(viewer, id_who, id_where, id_view_parent, anim));

    public ICommand CreateUnitarTurnCardCommand(int id_who) =>
        new CommandsPair(new TurnCardSolitCommand(manager, id_who), new TurnCardCommand(viewer, id_who, true));

    public bool IsIdInThronOrThronBase(int id) => solitaire.IsIdInThronOrThronBase(id);
    public bool IsIdInCommunityOrCommunityBase(int id) => solitaire.IsIdInCommunityOrCommunityBase(id);
    public bool GetThronCardMove(int id) => solitaire.GetThronCardMove(id);
    public bool GetCommunityCardMove(int id) => solitaire.GetCommunityCardMove(id);
}
