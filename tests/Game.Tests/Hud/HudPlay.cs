using Ovelle.Game.Board;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Tests.Board;

namespace Ovelle.Game.Tests.Hud;

/// <summary>Shared moves of the HUD tests: near-finished games, the top window and its buttons.</summary>
internal static class HudPlay
{
    /// <summary>The fixture deal's solution played up to its last five steps: every card face up, stock and waste empty.</summary>
    public static void NearlySolved(StageHarness h)
    {
        ADManager.ResetCounts();
        h.Stage.OnComplete80();
        h.Settle(10);
        Assert.True(h.Game.IsCommunityHasAllOpenCard());
    }

    public static PopUpManager Windows => PopUpManager.Instance;

    /// <summary>The object name of the window on top of the stack, or null.</summary>
    public static string? TopWindow() => Windows.animator.window.Count == 0 ? null : Windows.animator.window[^1].Obj.Name;

    /// <summary>Taps the button with the caption on the top window once it has slid in.</summary>
    public static void TapWindowButton(StageHarness h, string caption)
    {
        h.Host.StepSeconds(1);
        var top = Windows.animator.window[^1].Obj;
        var button = top.GetComponentsInChildren<ResultButtonIniter>()
            .First(b => b.SceneObject.GetComponentInChildren<Ovelle.Platform.UI.Text>()!.Value == caption);
        h.Host.Tap(button.SceneObject.WorldPosition);
        h.Settle();
    }

    /// <summary>Taps every column's top card once, left to right.</summary>
    public static void TapColumnTops(StageHarness h)
    {
        foreach (var column in h.View.tableuStacks.ToList())
            if (column.hasChildCard) h.Tap(column.getChildestCard());
    }

    public static bool AnyShaking(StageHarness h) => h.View.cardsOnStage.Values.Any(c => !c.isRoot && c.shaker.shake);

    public static CardItem TopOf(StageHarness h, int baseId) => h.View.getCardById(baseId).getChildestCard();
}
