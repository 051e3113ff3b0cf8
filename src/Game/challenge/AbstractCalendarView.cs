using Ovelle.Platform.Scene;

namespace Ovelle.Game.Challenge;

/// <summary>Everything the calendar screen draws goes through here; the screen itself never touches a widget.</summary>
public abstract class AbstractCalendarView : Component
{
    /// <summary>Cells in reading order: six weeks of seven days, Monday first.</summary>
    public const int CELL_COUNT = 42;

    public virtual void ShowMainPanel(bool isCalendar) { }

    /// <summary>Binds the cells; called at each opening.</summary>
    public virtual void InitView() { }

    public virtual void HideAllCells() { }

    public virtual void CellObjSetActive(int index, bool isActive) { }

    public virtual void CellViewHideComponents(int index) { }

    public virtual void CellViewSetDate(int index, int data) { }

    public virtual void CellViewSetActiveCell(int index, bool isActive) { }

    public virtual void CellViewShowGoldMedal(int index) { }

    public virtual void CellViewAnimateGoldMedal(int index) { }

    public virtual void CellViewShowHalo(int index, bool visible) { }

    public virtual bool CellViewIsActiveCell(int index) => false;

    /// <summary>The cell's day number, −1 when it has none.</summary>
    public virtual int CellViewGetDate(int index) => -1;

    public virtual void ShowMonthYear(string info) { }

    public virtual void ShowArrows(bool isPrev, bool isNext) { }

    public virtual void ShowRankingPanel(string name, bool isMonthRanking, string? medalSpr, string rankText, string progressText) { }

    public virtual void InitTournamentManager(Action OnChalengeBack, Action OnChalengePlay, bool hasMedal) { }

    public virtual void InitTournamentRecord() { }
}
