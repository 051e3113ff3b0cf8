using Ovelle.Desktop.Hosting;
using SolitaireEngine;

namespace Ovelle.Desktop.Tests;

public sealed partial class DragInWindowTests
{
    [Fact]
    public void A_card_is_moved_with_the_real_keyboard_alone()
    {
        Display.Require();
        using var game = GameProcess.Start(new[] { "--seed", "11", "--log-board", "--data-dir", Path.Combine(dir, "data") });
        game.WaitForStderr(Settled, GameProcess.DefaultTimeout);
        // The first arrow shows the ring on the stock; Enter there draws.
        Keys(game, "Down");
        for (int press = 0; press < 30; press++)
        {
            var (cards, piles) = LastBoard(game.Stderr);
            if (FindMove(cards, piles) is { } move && cards.Any(c => c.Id == move.Card && c.Pile == IBoardFacts.WASTE_STACK_HOLDER))
            {
                // Right takes the ring to the waste, A sends its top card to its best place.
                Keys(game, "Right", "a");
                game.WaitForStderr($"ZeltoLog:Move IDfrom:{move.Card}&", TimeSpan.FromSeconds(15));
                game.Terminate();
                Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
                return;
            }
            int before = Count(game.Stderr, Settled);
            Keys(game, "Return");
            WaitUntil(() => Count(game.Stderr, Settled) > before, game);
        }
        Assert.Fail("no card the waste could send on appeared within 30 draws by key");
    }

    static void Keys(GameProcess game, params string[] keys)
    {
        var args = new List<string> { "windowraise", "%1", "windowfocus", "--sync", "%1" };
        foreach (var k in keys) args.AddRange(new[] { "key", "--delay", "120", k, "sleep", "0.15" });
        WindowMouse.OnWindow(game, args.ToArray());
    }
}
