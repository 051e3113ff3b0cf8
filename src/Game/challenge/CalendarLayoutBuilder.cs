/*
 * Builds the calendar's scene objects under a given parent and returns the CalendarLayoutView
 * whose fields point at them. Build makes the window panel, then the month, the ranking and the
 * challenge box, placed by the numbers of one Geometry, so both layouts share the same code.
 * Presses on cells, arrows and the name button go to the CalendarScreen, which also gets the date
 * label added to its list. The days and the progress are filled in later through the view, and the
 * medal markers get their places only in its FixedUpdate.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>Builds one calendar layout, lying or upright, from the places of its parts.</summary>
public static class CalendarLayoutBuilder
{
    /// <summary>
    /// Starts on Monday because BuildMonth puts entry c above column c and the cells run Monday
    /// first; the last two get the weekend colour there.
    /// </summary>
    public static readonly string[] WeekDays = ["MO", "TU", "WE", "TH", "FR", "SA", "SU"];

    /// <summary>Where the parts of one layout stand, in the panel's units about its centre.</summary>
    public sealed record Geometry(
        Vector2 PanelSize, Vector2 GridCentre, Vector2 CellSize, float CellGap, float MonthRowY, float DateLabelY,
        Vector2 MedalAt, Vector2 RankAt, float BarY, float BarWidth, float BarX, float NameY, float NameX,
        Vector2 ChallengeCentre, Vector2 ChallengeSize);

    /// <summary>A wide window: the month on the left, the ranking and the challenge on the right.</summary>
    public static readonly Geometry Lying = new(
        PanelSize: new(1200, 680), GridCentre: new(-250, -65), CellSize: new(88, 70), CellGap: 6, MonthRowY: 222, DateLabelY: -314,
        MedalAt: new(215, 195), RankAt: new(400, 195), BarY: 118, BarWidth: 380, BarX: 345, NameY: 30, NameX: 345,
        ChallengeCentre: new(345, -175), ChallengeSize: new(430, 290));

    /// <summary>A tall window: the month above, the ranking and the challenge below it.</summary>
    public static readonly Geometry Upright = new(
        PanelSize: new(690, 1220), GridCentre: new(0, 175), CellSize: new(88, 76), CellGap: 6, MonthRowY: 486, DateLabelY: -84,
        MedalAt: new(-240, -145), RankAt: new(-40, -145), BarY: -215, BarWidth: 560, BarX: 0, NameY: -300, NameX: 0,
        ChallengeCentre: new(0, -460), ChallengeSize: new(620, 250));

    public static CalendarLayoutView Build(SceneObject parent, string name, Geometry g, CalendarScreen screen)
    {
        var root = parent.CreateChild(name).Stretch();
        var panel = WindowLook.Panel(root, g.PanelSize);
        WindowLook.Title(panel, CalendarScreen.Title);
        var view = root.AddComponent<CalendarLayoutView>();

        // BuildMonth uses calendarObj as its parent, so it must be set first. The ranking and the
        // challenge hang on the panel itself, so ShowMainPanel(false) hides the month and leaves
        // them standing.
        view.calendarObj = panel.CreateChild("MonthPanel").Stretch();
        BuildMonth(view, g, screen);
        BuildRanking(view, panel, g, screen);
        BuildChallenge(view, panel, g);
        return view;
    }

    static void BuildMonth(CalendarLayoutView view, Geometry g, CalendarScreen screen)
    {
        var month = view.calendarObj;
        // Seven cells and six gaps across, six cells and five gaps down. Lying gives 7 * 88 + 6 *
        // 6 = 652 by 6 * 70 + 5 * 6 = 450, so its top edge is at -65 + 225 = 160.
        float gridWidth = 7 * g.CellSize.X + 6 * g.CellGap;
        float gridHeight = 6 * g.CellSize.Y + 5 * g.CellGap;
        float gridTop = g.GridCentre.Y + gridHeight / 2;

        // The title is 160 narrower than the grid to leave 80 free at each end. An arrow, 64 wide
        // with its centre 30 inside the grid's edge, reaches 62 inwards and so stays clear of it.
        view.infoMonthYearText = At(month, "MonthYear", new Vector2(gridWidth - 160, 56), new Vector2(g.GridCentre.X, g.MonthRowY))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 34, Color = WindowLook.PlateFill });
        view.arrowPrev = Arrow(month, "ArrowPrev", "<", new Vector2(g.GridCentre.X - gridWidth / 2 + 30, g.MonthRowY), screen.OnPrevMonthClick);
        view.arrowNext = Arrow(month, "ArrowNext", ">", new Vector2(g.GridCentre.X + gridWidth / 2 - 30, g.MonthRowY), screen.OnNextMonthClick);

        for (int c = 0; c < 7; c++)
            At(month, "Weekday" + c, new Vector2(g.CellSize.X, 30), new Vector2(CellX(g, c), gridTop + 18))
                .AddComponent(new Text { Value = WeekDays[c], Font = WindowLook.BoldFont, FontSize = 18, Color = c >= 5 ? ButtonSkin.Dialog[2].Fill : WindowLook.BodyColor });

        view.cellObj = new SceneObject[AbstractCalendarView.CELL_COUNT];
        for (int i = 0; i < view.cellObj.Length; i++)
        {
            // The index runs in reading order, so cell 9 is row 1, column 2. Rows are subtracted
            // because y grows upwards: in Lying, cell 9 stands at (-344, 49).
            int row = i / 7, column = i % 7;
            var at = new Vector2(CellX(g, column), gridTop - g.CellSize.Y / 2 - row * (g.CellSize.Y + g.CellGap));
            view.cellObj[i] = Cell(month, i, g.CellSize, at, screen);
        }

        var label = At(month, "DateLabel", new Vector2(gridWidth, 36), new Vector2(g.GridCentre.X, g.DateLabelY))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 24, Color = WindowLook.BodyColor });
        // Added rather than assigned, so that each layout built for the same screen contributes
        // its own date label.
        screen.txtDateTime.Add(label);
    }

    /// <summary>
    /// Column 3 is the middle one of seven and stands on the grid's centre. With a step of 88 + 6 =
    /// 94, Lying puts column 0 at -250 - 282 = -532.
    /// </summary>
    static float CellX(Geometry g, int column) => g.GridCentre.X + (column - 3) * (g.CellSize.X + g.CellGap);

    static SceneObject Cell(SceneObject parent, int index, Vector2 size, Vector2 at, CalendarScreen screen)
    {
        var cell = At(parent, "Cell" + index, size, at);
        // CellObjSetActive of the view shows and hides the cell through this group and would fail
        // without it.
        cell.AddComponent(new AlphaGroup());
        // Anchored to the cell's corners with an extra size of 8, the halo reaches 4 units beyond
        // the background on each side.
        var halo = cell.CreateChild("Halo").Anchor(Vector2.Zero, Vector2.One, new Vector2(8, 8), Vector2.Zero);
        halo.AddComponent(new Image { Color = CalendarLook.Halo, CornerRadius = 14, RaycastTarget = false });
        var bkg = cell.CreateChild("bkg").Stretch();
        // The background catches the pointer for the whole cell; the halo and mark images let it
        // pass.
        bkg.AddComponent(new Image { Color = CalendarLook.CellFill, CornerRadius = 11, RaycastTarget = true });
        // The corner radius is half the side, 0.28 against 0.56 of the cell's height, which makes
        // the mark a circle: 39.2 wide with a radius of 19.6 at a height of 70.
        var mark = cell.CreateChild("Mark").Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(size.Y * 0.56f), Vector2.Zero);
        mark.AddComponent(new Image { Color = new Rgba(0.80f, 0.56f, 0.12f), CornerRadius = size.Y * 0.28f, BorderWidth = 3, BorderColor = Rgba.White, RaycastTarget = false });
        mark.CreateChild("Crown").Stretch().AddComponent(new Text { Value = "★", FontSize = size.Y * 0.34f, Color = Rgba.White });
        var number = cell.CreateChild("Date").Stretch()
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 28, Color = CellView.Grey });
        // The lambda captures this method's own parameter, so each button keeps its cell's number.
        // Written over the loop variable in BuildMonth, it would see 42 for every cell, since a
        // for loop shares one variable.
        cell.AddComponent(new Button { PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f), OnClick = () => screen.OnCellCick(index) });
        // The cell's haloImage is not set here; the view's InitView reads it from haloObj.
        cell.AddComponent(new CellView
        {
            dateText = number, haloObj = halo, markObj = mark,
            colorDayShow = CalendarLook.DayPlayable, colorDayHide = CalendarLook.DayInert,
            boardComplete = CalendarLook.CellWon, boardCurrent = CalendarLook.CellFill, hoverEdge = CalendarLook.Hover,
        });
        return cell;
    }

    static SceneObject Arrow(SceneObject parent, string name, string caption, Vector2 at, Action press)
    {
        var o = WindowLook.Button(parent, name, ButtonSkin.Dialog[1], caption, new Vector2(64, 52));
        o.Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(64, 52), at);
        // ShowArrows of the view hides and disables the arrow through this group.
        o.AddComponent(new AlphaGroup());
        o.GetComponent<Button>()!.OnClick = press;
        return o;
    }

    static void BuildRanking(CalendarLayoutView view, SceneObject panel, Geometry g, CalendarScreen screen)
    {
        var ranking = panel.CreateChild("Ranking").Stretch();
        var medal = At(ranking, "Medal", new Vector2(84), g.MedalAt);
        view.medalImage = medal.AddComponent(new Image { Color = CalendarLook.MedalColor(Settings.MedalType.None), CornerRadius = 42, BorderWidth = 4, BorderColor = WindowLook.PanelBorder, RaycastTarget = false });
        medal.CreateChild("Star").Stretch().AddComponent(new Text { Value = "★", FontSize = 40, Color = Rgba.White });
        view.rankText = At(ranking, "Rank", new Vector2(260, 40), g.RankAt + new Vector2(0, 20))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 30, Color = WindowLook.PlateFill });
        view.rankProgressText = At(ranking, "Progress", new Vector2(260, 32), g.RankAt - new Vector2(0, 20))
            .AddComponent(new Text { FontSize = 24, Color = WindowLook.BodyColor });

        var bar = At(ranking, "Bar", new Vector2(g.BarWidth, 18), new Vector2(g.BarX, g.BarY));
        bar.AddComponent(new Image { Color = CalendarLook.BarBack, CornerRadius = 9, RaycastTarget = false });
        // Both anchors start on the bar's left edge, so the fill has no width until
        // ShowRankingPanel moves the right one to the share of progress.
        var fill = bar.CreateChild("Fill").Anchor(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero, pivot: new Vector2(0, 0.5f));
        fill.AddComponent(new Image { Color = CalendarLook.BarFill, CornerRadius = 9, RaycastTarget = false });
        view.rectWidthFill = bar;
        // ShowRankingPanel walks rankFills and rankLastPoint together up to the shorter one, so a
        // fill without a matching last point would not be updated.
        view.rankFills = [fill];
        view.positionBeginMedal = bar.CreateChild("Begin").Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        view.rankLastPoint = [At(bar, "LastPoint", new Vector2(60, 24), new Vector2(0, 26)).AddComponent(new Text { FontSize = 16, Color = WindowLook.BodyColor })];
        // This anchoring replaces the centred one and measures from the bar's right end, so the
        // label stays there whatever the bar's width.
        view.rankLastPoint[0].SceneObject.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(60, 24), new Vector2(-20, 24));
        view.rankLastPoint[0].Value = "GOLD";
        // The markers stand on the bar's centre, as the left end they are measured from does.
        var markers = bar.CreateChild("Markers");
        view.rectMedals = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var marker = markers.CreateChild("MedalMarker" + i);
            marker.Size = new Vector2(28);
            // Adding 1 steps over the colour for no medal, so the markers take entries 1 to 3 of
            // the metals. Their places are left to the view's FixedUpdate.
            marker.AddComponent(new Image { Color = CalendarLook.MedalColor((Settings.MedalType)(i + 1)), CornerRadius = 14, BorderWidth = 2, BorderColor = WindowLook.PanelBorder, RaycastTarget = false });
            view.rectMedals[i] = marker;
        }

        // Name and button together span the bar's width. In Lying the bar runs from 155 to 535;
        // the text takes 155 to 405 and the button 415 to 535, with a gap of 10.
        view.nameText = At(ranking, "PlayerName", new Vector2(g.BarWidth - 130, 40), new Vector2(g.NameX - 65, g.NameY))
            .AddComponent(new Text { FontSize = 24, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleLeft });
        var edit = WindowLook.Button(ranking, "EditNameButton", ButtonSkin.Dialog[0], "Name", new Vector2(120, 44));
        edit.Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(120, 44), new Vector2(g.NameX + g.BarWidth / 2 - 60, g.NameY));
        edit.GetComponent<Button>()!.OnClick = screen.OnEdit;
    }

    static void BuildChallenge(CalendarLayoutView view, SceneObject panel, Geometry g)
    {
        var box = At(panel, "Challenge", g.ChallengeSize, g.ChallengeCentre);
        box.AddComponent(new Image { Color = new Rgba(0.91f, 0.88f, 0.80f), CornerRadius = 16, RaycastTarget = false });
        view.tournamentObj = box;
        // The text lines are placed downwards from the box's top edge: a height of 290 gives a top
        // of 145 and lines at 111, 73 and 39.
        float top = g.ChallengeSize.Y / 2;
        var manager = box.AddComponent<TournamentManager>();
        view.tournamentManager = manager;
        manager.data = At(box, "ChallengeDate", new Vector2(g.ChallengeSize.X - 20, 40), new Vector2(0, top - 34))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 30, Color = WindowLook.PlateFill });
        manager.draw = At(box, "ChallengeDraw", new Vector2(g.ChallengeSize.X - 20, 30), new Vector2(0, top - 72))
            .AddComponent(new Text { FontSize = 22, Color = WindowLook.BodyColor });
        // The two info lines have the same place and would overlap if both were active.
        manager.pointsInfoDoubleObj = At(box, "TodayInfo", new Vector2(g.ChallengeSize.X - 20, 30), new Vector2(0, top - 106));
        manager.pointsInfoDoubleObj.AddComponent(new Text { Value = "Today's deal", FontSize = 20, Color = ButtonSkin.Dialog[1].Fill });
        manager.pointsInfoSingleObj = At(box, "PastInfo", new Vector2(g.ChallengeSize.X - 20, 30), new Vector2(0, top - 106));
        manager.pointsInfoSingleObj.AddComponent(new Text { Value = "A deal of a day gone by", FontSize = 20, Color = WindowLook.BodyColor });
        manager.parentListLineRT = box.CreateChild("Records");
        // Anchored to the bottom edge, so the buttons keep 20 units free beneath them whatever the
        // box's height.
        var row = box.CreateChild("Buttons").Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, WindowLook.ButtonSize.Y), new Vector2(0, 20 + WindowLook.ButtonSize.Y / 2));
        row.AddComponent(new HorizontalLayoutGroup { Spacing = WindowLook.ButtonSpacing, ExpandCrossAxis = true });
        var template = ResultButtonIniter.Template("ChallengeButton");
        // Both buttons are copies of one template and are renamed to tell them apart. The panel
        // must already belong to a scene, as its Scene makes the copies.
        manager.BackRBI = panel.Scene!.Instantiate(template, row).GetComponent<ResultButtonIniter>()!;
        manager.BackRBI.SceneObject.Name = "ChallengeBack";
        manager.PlayRBI = panel.Scene!.Instantiate(template, row).GetComponent<ResultButtonIniter>()!;
        manager.PlayRBI.SceneObject.Name = "ChallengePlay";
        WindowLook.FitRow(row);
    }

    /// <summary>
    /// Places a child by its offset from the parent's centre, the frame in which Geometry gives its
    /// positions.
    /// </summary>
    static SceneObject At(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        parent.CreateChild(name).Anchor(new Vector2(0.5f), new Vector2(0.5f), size, at);
}
