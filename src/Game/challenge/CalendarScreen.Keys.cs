using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Challenge;

public sealed partial class CalendarScreen
{
    /// <summary>The arrows walk the playable days, Enter plays the selected one, Page Up and Page Down turn the month.</summary>
    void HandleKeys()
    {
        if (!IsTopWindow()) return;
        var keys = Scene.Keyboard;
        if (keys.GetKeyDown(Key.Left)) MoveSelection(-1);
        else if (keys.GetKeyDown(Key.Right)) MoveSelection(1);
        else if (keys.GetKeyDown(Key.Up)) MoveSelection(-7);
        else if (keys.GetKeyDown(Key.Down)) MoveSelection(7);
        else if (keys.GetKeyDown(Key.Enter)) OnPlay();
        else if (keys.GetKeyDown(Key.PageUp)) PressArrow(prev: true);
        else if (keys.GetKeyDown(Key.PageDown)) PressArrow(prev: false);
    }

    bool IsTopWindow() =>
        SceneInstances.Find<PopUpManager>() is { } windows && windows.animator.window.Count > 0
        && windows.animator.window[^1].Obj == SceneObject && !windows.animator.isAnimating && !IsEditingName;

    /// <summary>From the selection, the nearest playable day in steps of <paramref name="step"/> cells; a row step that lands on no day stays.</summary>
    void MoveSelection(int step)
    {
        int from = prevClickCellIndex >= 0 ? prevClickCellIndex : cellBaseShift;
        for (int cell = from + step; cell >= 0 && cell < AbstractCalendarView.CELL_COUNT; cell += step)
        {
            if (IsPlayableCell(cell))
            {
                OnCellCick(cell);
                return;
            }
            if (Math.Abs(step) == 7) return;
        }
    }

    // The keys go where a click would: only to an arrow that is shown.
    void PressArrow(bool prev)
    {
        var gs = Settings;
        var today = Today;
        int shown = currentYear * 12 + currentMonth;
        if (prev && shown > gs.startYear * 12 + gs.startMonth) OnPrevMonthClick();
        else if (!prev && shown < today.Year * 12 + today.Month) OnNextMonthClick();
    }
}
