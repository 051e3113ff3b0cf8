using System.Numerics;
using Game.Tests.Support;
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Storage;
using SolitaireEngine;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// The real stage scene on a headless host with a manual clock, dealt from a fixture pair, driven by the
/// simulated pointer at the cards' screen positions.
/// </summary>
internal sealed partial class StageHarness : IDisposable
{
    public readonly SettingsRun Run;
    public readonly HeadlessHost Host;

    /// <param name="store">A store kept from an earlier run, for a restart; then the stored draw count stands unless one is given.</param>
    public StageHarness(string list = Fixtures.DrawOne, bool? isOneCardSet = null, Vector2? screen = null, Action<GameSettings>? configure = null,
        IPreferenceStore? store = null)
    {
        Run = new SettingsRun(store);
        Run.StartUp();
        var (deal, solution) = Fixtures.FirstPair(list);
        var s = GameSettings.Instance;
        s.isOneCardSet = isOneCardSet ?? (store == null || s.isOneCardSet);
        s.calendarData = [deal, solution];
        configure?.Invoke(s);
        Host = new HeadlessHost(screen ?? new Vector2(1280, 720));
        StageBuilder.Build(Host.Scene);
        // A store from an earlier run may hold a dealt game, which is laid out again rather than dealt.
        double end = Host.Scene.Time + 10;
        while (Host.Scene.Time < end && !StageBuilder.IsSettled(Host.Scene)) Host.Step();
        Settle(maxSeconds: 5);
        Assert.True(StageBuilder.IsSettled(Host.Scene), "the first deal did not come to rest");
    }

    public SolitaireStageViewHelperClass View => SolitaireStageViewHelperClass.instance;
    public StageManager Stage => StageManager.instance;
    public Solitaire Game => Stage.solitaire;
    public GameSettings Settings => GameSettings.Instance;
    public CardItem Card(int id) => View.getCardById(id);

    /// <summary>Steps frames until every card is at rest, waiting out the short delay before a flip starts.</summary>
    public void Settle(double maxSeconds = 3)
    {
        Host.StepSeconds(0.1);
        double end = Host.Scene.Time + maxSeconds;
        while (Host.Scene.Time < end && (!View.IsAtRest() || View.IsDealing)) Host.Step();
        Host.StepSeconds(0.05);
    }

    /// <summary>A point on the card that is not covered by the card on it: near its top edge.</summary>
    public static Vector2 Grip(CardItem card) =>
        card.hasChildCard ? card.SceneObject.LocalToWorld(new Vector2(0, 100)) : card.SceneObject.WorldPosition;

    public void Tap(CardItem card)
    {
        Host.Tap(Grip(card));
        Settle();
    }

    public void DragTo(CardItem card, Vector2 to)
    {
        Host.Drag(Grip(card), to);
        Settle();
    }

    public void DragOnto(CardItem card, CardItem target) => DragTo(card, target.SceneObject.WorldPosition + new Vector2(0, -20));

    public HUDController Hud => HUDController.instance;

    /// <summary>A tap with the pointer on a HUD button, by its object name.</summary>
    public void Press(string button)
    {
        var b = Hud.buttons[button];
        Assert.True(b.SceneObject.ActiveInHierarchy, button + " is not on screen");
        Host.Tap(b.SceneObject.WorldPosition);
        Settle();
    }

    public void PressStock()
    {
        Host.Tap(View.stockStack.SceneObject.WorldPosition);
        Settle();
    }

    /// <summary>The piles as "id+" / "id-" texts, bottom to top, for comparing whole boards.</summary>
    public string Layout() => string.Join(" | ",
        View.tableuStacks.Concat(View.foundationStacks).Append(View.stockStack).Append(View.containerStack)
            .Select(b => string.Join(" ", View.GetPile(b).Skip(1).Select(c => c.Id + (c.IsOppened ? "+" : "-")))));

    /// <summary>Where every card is drawn, to tell that a refused move changed nothing on screen.</summary>
    public Dictionary<int, Vector2> Positions() =>
        View.cardsOnStage.Values.Where(c => !c.isRoot).ToDictionary(c => c.Id, c => c.SceneObject.WorldPosition);

    /// <summary>Every face-up card that may go onto another pile's top, with that top, in board order.</summary>
    public List<(CardItem card, CardItem target)> LegalMoves()
    {
        var moves = new List<(CardItem, CardItem)>();
        var movable = new List<CardItem>();
        foreach (var b in View.tableuStacks)
            movable.AddRange(View.GetPile(b).Skip(1).Cast<CardItem>().Where(c => c.isOppened));
        foreach (var b in View.foundationStacks.Append(View.containerStack))
            if (b.getChildestCard() is { isRoot: false } top) movable.Add(top);
        foreach (var card in movable)
            foreach (var top in View.getChildestCardsInStage())
                if (top.rootCard != card.rootCard && top != card.rootCard && Game.CanAttach(card.Id, top.Id)) moves.Add((card, top));
        return moves;
    }

    public void Dispose()
    {
        Host.Dispose();
        Run.Dispose();
    }
}
