/*
 * Shows one calendar layout by passing each call on to the cells, texts and images held in its
 * fields. CalendarLayoutBuilder fills those fields; InitView must then run before the CellView
 * methods, since it makes cellView from cellObj. Cells and arrows are hidden through their
 * AlphaGroup, the month panel by deactivating it. The bar's fill changes when ShowRankingPanel is
 * called, while the medal markers are placed anew at each fixed update.
 */
using System.Globalization;
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>One layout of the calendar: the 42 cells, the month title, the arrows, the ranking bar with its medal markers and the challenge panel.</summary>
public sealed partial class CalendarLayoutView : AbstractCalendarView
{
    /// <summary>Where the three medal markers stand along the bar.</summary>
    static readonly float[] MarkerFractions = [0.3f, 0.6f, 1.0f];
    /// <summary>
    /// The offset shifts the first two markers to the right of their fraction; the last one goes
    /// without it and stands on the bar's end.
    /// </summary>
    public const float MARKER_OFFSET = 15, MARKER_Y = -30;

    public SceneObject[] cellObj = [];
    public CellView[] cellView = [];
    public SceneObject calendarObj = null!;
    public SceneObject tournamentObj = null!;
    public Text infoMonthYearText = null!;
    public SceneObject arrowPrev = null!, arrowNext = null!;
    public Text rankProgressText = null!;
    public Text[] rankLastPoint = [];
    public SceneObject[] rankFills = [];
    public SceneObject rectWidthFill = null!;
    public SceneObject positionBeginMedal = null!;
    public SceneObject[] rectMedals = [];
    public TournamentManager tournamentManager = null!;

    /// <summary>What this layout shows of the ranking beyond the bar: the medal, its name and the player's name.</summary>
    public Image medalImage = null!;
    public Text rankText = null!, nameText = null!;

    public override void ShowMainPanel(bool isCalendar) => calendarObj.SetActive(isCalendar);

    public override void InitView()
    {
        // Until this has run, cellView is empty and a CellView call would be out of range. The
        // order is kept, so an index means the same cell in both arrays.
        cellView = cellObj.Select(o => o.GetComponent<CellView>()!).ToArray();
        foreach (var cell in cellView)
        {
            cell.haloImage = cell.haloObj.GetComponent<Image>();
            cell.HideComponents();
        }
    }

    public override void HideAllCells()
    {
        for (int i = 0; i < cellObj.Length; i++) CellObjSetActive(i, false);
    }

    public override void CellObjSetActive(int index, bool isActive) => SetGroup(cellObj[index], isActive);

    public override void CellViewHideComponents(int index) => cellView[index].HideComponents();
    public override void CellViewSetDate(int index, int data) => cellView[index].SetDate(data);
    public override void CellViewSetActiveCell(int index, bool isActive) => cellView[index].SetActiveCell(isActive);
    public override void CellViewShowGoldMedal(int index) => cellView[index].ShowGoldMedal();
    public override void CellViewAnimateGoldMedal(int index) => cellView[index].AnimateGoldMedal();
    public override void CellViewShowHalo(int index, bool visible) => cellView[index].ShowHalo(visible);
    public override bool CellViewIsActiveCell(int index) => cellView[index].IsActiveCell;
    public override int CellViewGetDate(int index) => cellView[index].GetDate();

    public override void ShowMonthYear(string info) => infoMonthYearText.Value = info;

    public override void ShowArrows(bool isPrev, bool isNext)
    {
        SetGroup(arrowPrev, isPrev);
        SetGroup(arrowNext, isNext);
    }

    public override void ShowRankingPanel(string name, bool isMonthRanking, string? medalSpr, string rankText, string progressText)
    {
        rankProgressText.Value = progressText;
        float fill = FillOf(progressText);
        // The right anchor is a share of the bar's width, so 12/31 covers about 0.39 of it without
        // computing a width.
        for (int i = 0; i < rankLastPoint.Length && i < rankFills.Length; i++)
            rankFills[i].AnchorMax = new Vector2(fill, 1);
        // The parameter hides the field of the same name, hence the explicit this.
        this.rankText.Value = rankText;
        medalImage.Color = CalendarLook.MedalColor(rankText);
        nameText.Value = name;
    }

    /// <summary>a / b of a progress text "a/b", within 0 … 1; the -1/-1 of an unrecorded month fills the bar.</summary>
    public static float FillOf(string progressText)
    {
        var parts = progressText.Split('/');
        // A text that is not two whole numbers gives an empty bar, as does a zero divisor: 0/0
        // would be NaN, which Clamp does not catch.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b)
            || b == 0)
            return 0;
        return Math.Clamp((float)a / b, 0, 1);
    }

    public override void InitTournamentManager(Action OnChalengeBack, Action OnChalengePlay, bool hasMedal) =>
        tournamentManager.Init(OnChalengeBack, OnChalengePlay, hasMedal);

    public override void InitTournamentRecord() => tournamentManager.ClearRecords();

    // The markers follow the bar when the layout changes size.
    protected override void FixedUpdate(float fixedDeltaTime)
    {
        float width = rectWidthFill.Size.X, begin = positionBeginMedal.LocalPosition.X;
        for (int i = 0; i < rectMedals.Length && i < MarkerFractions.Length; i++)
        {
            // With a width of 380 and a begin of -190, the markers land at -61, 53 and 190.
            float offset = i == MarkerFractions.Length - 1 ? 0 : MARKER_OFFSET;
            rectMedals[i].LocalPosition = new Vector2(width * MarkerFractions[i] + begin + offset, MARKER_Y);
        }
    }

    /// <summary>
    /// The object stays active and only turns invisible and deaf to presses. It must carry an
    /// AlphaGroup, as the builder's cells and arrows do; otherwise this throws.
    /// </summary>
    static void SetGroup(SceneObject o, bool on)
    {
        var g = o.GetComponent<AlphaGroup>()!;
        g.Alpha = on ? 1 : 0;
        g.BlocksHits = on;
        g.Interactable = on;
    }
}
