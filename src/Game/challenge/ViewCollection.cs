/*
 * Lets the calendar's owner drive several views as if they were one. Commands go through Each to
 * the views in array order, while the two questions, CellViewIsActiveCell and CellViewGetDate, are
 * put to the first view alone. That answer stands for the rest only while all views have received
 * the same calls. With no views, commands do nothing but the questions throw
 * InvalidOperationException.
 */
namespace Ovelle.Game.Challenge;

/// <summary>Passes every call to several views, so the upright and the lying calendar always show the same state.</summary>
public sealed class ViewCollection : AbstractCalendarView
{
    /// <summary>
    /// Must be filled before the first command: calls are not stored, so a view added later misses
    /// what went before.
    /// </summary>
    public AbstractCalendarView[] collection = [];

    void Each(Action<AbstractCalendarView> call)
    {
        // Runs one view after another without catching, so an exception in one keeps the call from
        // those behind it.
        foreach (var view in collection) call(view);
    }

    public override void ShowMainPanel(bool isCalendar) => Each(v => v.ShowMainPanel(isCalendar));
    public override void InitView() => Each(v => v.InitView());
    public override void HideAllCells() => Each(v => v.HideAllCells());
    /// <summary>
    /// The index is passed on unchanged, so the views must number their cells alike.
    /// </summary>
    public override void CellObjSetActive(int index, bool isActive) => Each(v => v.CellObjSetActive(index, isActive));
    public override void CellViewHideComponents(int index) => Each(v => v.CellViewHideComponents(index));
    public override void CellViewSetDate(int index, int data) => Each(v => v.CellViewSetDate(index, data));
    public override void CellViewSetActiveCell(int index, bool isActive) => Each(v => v.CellViewSetActiveCell(index, isActive));
    public override void CellViewShowGoldMedal(int index) => Each(v => v.CellViewShowGoldMedal(index));
    public override void CellViewAnimateGoldMedal(int index) => Each(v => v.CellViewAnimateGoldMedal(index));
    public override void CellViewShowHalo(int index, bool visible) => Each(v => v.CellViewShowHalo(index, visible));
    public override void ShowMonthYear(string info) => Each(v => v.ShowMonthYear(info));
    public override void ShowArrows(bool isPrev, bool isNext) => Each(v => v.ShowArrows(isPrev, isNext));

    public override void ShowRankingPanel(string name, bool isMonthRanking, string? medalSpr, string rankText, string progressText) =>
        Each(v => v.ShowRankingPanel(name, isMonthRanking, medalSpr, rankText, progressText));

    /// <summary>
    /// The views share the same two callbacks, so Back or Play acts the same whichever view it is
    /// pressed in.
    /// </summary>
    public override void InitTournamentManager(Action OnChalengeBack, Action OnChalengePlay, bool hasMedal) =>
        Each(v => v.InitTournamentManager(OnChalengeBack, OnChalengePlay, hasMedal));

    public override void InitTournamentRecord() => Each(v => v.InitTournamentRecord());

    /// <summary>Answered by the first view.</summary>
    public override bool CellViewIsActiveCell(int index) =>
        collection.Length > 0 ? collection[0].CellViewIsActiveCell(index) : throw new InvalidOperationException("CellViewIsActiveCell error");

    /// <summary>Answered by the first view.</summary>
    public override int CellViewGetDate(int index) =>
        collection.Length > 0 ? collection[0].CellViewGetDate(index) : throw new InvalidOperationException("CellViewGetDate error");
}
