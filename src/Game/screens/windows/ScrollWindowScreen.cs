using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The result window of a daily challenge: the win badge, the challenge's date and the way back to the calendar.</summary>
public sealed class ScrollWindowScreen : Component
{
    public SceneObject winLogoObj = null!;
    public Text dateText = null!;
    public SceneObject buttonPref = null!;
    public SceneObject buttonsRT = null!;

    public ResultTextLineData? titleData;
    public List<ResultTextLineData> listData = new();
    public bool isAwarded;
    public List<ResultButtonData> buttonData = new();
    public bool isTitle, isWin;
    public readonly List<ResultButtonIniter> buttons = new();

    public void Init(ResultTextLineData? title, List<ResultTextLineData> lines, bool awarded, List<ResultButtonData> buttonList)
    {
        titleData = title;
        listData = lines;
        isAwarded = awarded;
        buttonData = buttonList;
        isTitle = title != null;
        isWin = GameSettings.Instance.isGameWon;
    }

    /// <summary>Shows the date and, for a win, the badge and the day's record; the title and the lines are kept but not shown.</summary>
    public void Build()
    {
        var gs = GameSettings.Instance;
        winLogoObj.SetActive(isWin);
        dateText.Value = gs.calendarGameMonth is >= 1 and <= 12 ? CalendarTexts.ResultDate(gs.calendarGameDay, gs.calendarGameMonth) : "";
        if (isWin) new CalendarIOManager().RecordCalendarGameWin();
        if (buttons.Count == 0) buttons.AddRange(ResultButtonRow.Build(Scene, buttonPref, buttonsRT, buttonData));
    }
}
