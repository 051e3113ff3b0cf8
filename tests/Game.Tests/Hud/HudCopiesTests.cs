/*
 * Drives the HUD through a stage harness and reads which of its two layouts is active. A test
 * builds its own harness, resizes the window or presses a button, then steps simulated time before
 * asserting, since turns and panel slides need frames to finish. State such as the move count, the
 * hidden flag and the panel's open state has to hold for both copies, so the checks also read the
 * copy that is not on screen.
 */
using System.Numerics;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Hud;

/// <summary>The upright and lying copies of the HUD: the window's shape picks one, and both are driven together.</summary>
public sealed class HudCopiesTests
{
    [Fact]
    public void An_upright_window_shows_the_upright_copy_whose_buttons_play_and_a_turn_brings_the_other()
    {
        using var h = new StageHarness(screen: new Vector2(720, 1280));
        Assert.True(h.Hud.portraitLayout.ActiveInHierarchy);
        Assert.False(h.Hud.landSpaceLayout.ActiveInHierarchy);
        Assert.Same(h.Hud.bottomPanel, h.Hud.ShownPanel);

        // Two rows of five: the rules share the first row, and every button lies inside the window.
        var hint = h.Hud.buttons["HintButton"].SceneObject;
        var manual = h.Hud.buttons["ManualButton"].SceneObject;
        // World Y grows upward, so the smaller Y puts the hint in the row below the rules button.
        Assert.True(hint.WorldPosition.Y < manual.WorldPosition.Y);
        foreach (var b in h.Hud.buttons.Values.Where(b => b.SceneObject.ActiveInHierarchy))
            Assert.InRange(b.SceneObject.WorldPosition.X, 0, 720);

        h.PressStock();
        h.Settle();
        // The bars of both copies must read one move, including the hidden one; otherwise a turn
        // would bring up a stale count.
        Assert.All(h.Hud.statusBars, bar => Assert.Equal("Moves:1", bar.moveText.Value));

        // The new-game menu opens above the upright panel's top edge.
        h.Press("NewButton");
        // Half the panel's height above its local origin is its top edge, converted to world space
        // to compare with the menu entries.
        var panelTop = h.Hud.bottomPanel.targetPanel.LocalToWorld(new Vector2(0, h.Hud.bottomPanel.targetPanel.Size.Y / 2)).Y;
        var lowest = h.Hud.popUpWindow.popUpButtons.Where(b => b.SceneObject.ActiveSelf).Min(b => b.SceneObject.WorldPosition.Y);
        Assert.True(lowest > panelTop, $"menu entry at {lowest} under the panel's top {panelTop}");
        h.Press("NewButton");

        h.Host.Scene.ScreenSize = new Vector2(1280, 720);
        h.Host.StepSeconds(1.5);
        Assert.True(h.Hud.landSpaceLayout.ActiveInHierarchy);
        Assert.False(h.Hud.portraitLayout.ActiveInHierarchy);
        // Passes when the name is unregistered or belongs to another parent; only a rules button
        // under the lying panel fails it.
        Assert.False(h.Hud.buttons.ContainsKey("ManualButton") && h.Hud.buttons["ManualButton"].SceneObject.IsChildOf(h.Hud.bottomPanelLandscape.SceneObject));
        Assert.Equal("Moves:1", h.Hud.statusBars[0].moveText.Value);
    }

    /// <summary>
    /// Hides twice and shows once: a single show must be enough, so hiding is a state and not a
    /// count. The copy that appears must be the one for the new window shape, not the one that was
    /// hidden.
    /// </summary>
    [Fact]
    public void The_end_of_a_game_keeps_both_copies_hidden_through_a_turn()
    {
        using var h = new StageHarness();
        h.Hud.VisibleLayout(false);
        h.Host.Scene.ScreenSize = new Vector2(720, 1280);
        h.Host.StepSeconds(1.5);
        h.Hud.VisibleLayout(false);
        Assert.True(h.Hud.IsLayoutHidden);
        h.Hud.VisibleLayout(true);
        h.Host.StepSeconds(0.1);
        Assert.True(h.Hud.portraitLayout.ActiveInHierarchy);
        Assert.False(h.Hud.landSpaceLayout.ActiveInHierarchy);
    }

    [Fact]
    public void The_panel_button_and_tab_hide_and_show_both_panels_and_the_rules_button_opens_the_rules()
    {
        using var h = new StageHarness();
        h.Press("PanelButton");
        h.Host.StepSeconds(0.5);
        Assert.False(h.Hud.isBottomPanelShown);
        Assert.False(h.Hud.bottomPanel.is_open);
        // The panel must rest exactly on its closed anchor, which shows that half a second covers
        // the whole slide.
        Assert.Equal(h.Hud.bottomPanelLandscape.closedAnchor, h.Hud.bottomPanelLandscape.targetPanel.AnchoredPosition.Y);

        h.Host.PressKey(Key.Tab);
        h.Host.StepSeconds(0.5);
        Assert.True(h.Hud.isBottomPanelShown);
        Assert.Equal(h.Hud.bottomPanelLandscape.openedAnchor, h.Hud.bottomPanelLandscape.targetPanel.AnchoredPosition.Y);

        h.Press("ManualButton");
        Assert.Equal(Ovelle.Game.Screens.Windows.WindowLayer.RuleName, HudPlay.TopWindow());
    }
}
