using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.ResumeKillChild;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Storage;
using Ovelle.Tests.Shared;

// Plays the real stage on a headless host over a file store in FOLDER until it is killed, checking after every
// settled action that the stored match is the board on screen. At start it reports the stored board and the board
// it resumed, so its killer can check that nothing was lost or torn.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Ovelle.Game.ResumeKillChild FOLDER ASSETS SEED");
    return 2;
}

var random = new Random(int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
var file = new FilePreferenceStore(args[0]);
if (file.MovedAsidePath != null)
{
    Console.Error.WriteLine($"found a torn preferences file, moved to {file.MovedAsidePath}");
    return 3;
}
var store = new RecordingStore(file);
var registry = HeadlessRun.Open(store, args[1]);
SolitaireEngine.Utility.Utils.SharedRandom = new Random(random.Next());

Console.WriteLine(ResumeKillFormat.Stored + ResumeKillFormat.Board(file.GetString(PrefKeys.DataInMatch)));
HeadlessRun.StartUp();

var host = new HeadlessHost(new Vector2(1280, 720));
StageBuilder.Build(host.Scene);
for (int i = 0; i < 2000 && !(ContinueModeGame.instance.loadSuccess && StageBuilder.IsSettled(host.Scene)); i++) host.Step();
var view = SolitaireStageViewHelperClass.instance;
Console.WriteLine(ResumeKillFormat.Resumed + Layout());

var recent = new Queue<string>();
while (true)
{
    int roll = random.Next(100);
    var moves = LegalMoves();
    string action;
    if (roll < 60 && moves.Count > 0)
    {
        var (card, target) = moves[random.Next(moves.Count)];
        action = $"drag {card.Id} onto {target.Id}";
        host.Drag(Grip(card), target.SceneObject.WorldPosition + new Vector2(0, -20));
    }
    else if (roll < 88) { action = "stock"; host.Tap(view.stockStack.SceneObject.WorldPosition); }
    else { action = "undo"; host.PressKey(Key.Backspace); }
    Settle();
    recent.Enqueue(action);
    if (recent.Count > 6) recent.Dequeue();
    if (SolitaireEngine.BoardConsistency.Compare(view, StageManager.instance.solitaire.data) is { } apart)
    {
        Console.WriteLine(ResumeKillFormat.Mismatch + "engine and board differ after " + string.Join(", ", recent) + ": " + apart);
        return 5;
    }
    if (view.isNewGame) continue;
    string stored = ResumeKillFormat.Board(file.GetString(PrefKeys.DataInMatch));
    if (stored != Layout())
    {
        Console.WriteLine(ResumeKillFormat.Mismatch + stored + " || " + Layout());
        return 4;
    }
}

void Settle()
{
    host.StepSeconds(0.1);
    for (int i = 0; i < 400 && (!view.IsAtRest() || view.IsDealing); i++) host.Step();
    host.StepSeconds(0.05);
}

string Layout() => string.Join(" | ",
    view.tableuStacks.Concat(view.foundationStacks).Append(view.stockStack).Append(view.containerStack)
        .Select(b => string.Join(" ", view.GetPile(b).Skip(1).Select(c => c.Id + (c.IsOppened ? "+" : "-")))));

static Vector2 Grip(CardItem card) =>
    card.hasChildCard ? card.SceneObject.LocalToWorld(new Vector2(0, 100)) : card.SceneObject.WorldPosition;

List<(CardItem card, CardItem target)> LegalMoves()
{
    var game = StageManager.instance.solitaire;
    var found = new List<(CardItem, CardItem)>();
    var movable = new List<CardItem>();
    foreach (var b in view.tableuStacks)
        movable.AddRange(view.GetPile(b).Skip(1).Cast<CardItem>().Where(c => c.isOppened));
    foreach (var b in view.foundationStacks.Append(view.containerStack))
        if (b.getChildestCard() is { isRoot: false } top) movable.Add(top);
    foreach (var card in movable)
        foreach (var top in view.getChildestCardsInStage())
            if (top.rootCard != card.rootCard && top != card.rootCard && game.CanAttach(card.Id, top.Id)) found.Add((card, top));
    return found;
}
