/*
 * Feeds a known run of games into the statistics settings, opens the window on a light rig and
 * compares the text of each panel with figures worked out by hand. Recording changes the raw
 * counts, while opening the window works out the percentages and fills the panels, so the tests
 * record first and open afterwards. The rig and the settings are made anew for each test by the
 * constructor.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The statistics window shows the stored figures of each game type and resets them only when confirmed.</summary>
public sealed class StatsScreenTests : IDisposable
{
    readonly WindowRig rig = new();
    readonly StatsSettings stats;

    public StatsScreenTests()
    {
        // The component has to be in the scene and stepped once before Instance is read, as the
        // field keeps whatever it returns.
        rig.Scene.CreateObject("StatsSettings").AddComponent<StatsSettings>();
        rig.Host.Step();
        stats = StatsSettings.Instance;
    }

    public void Dispose() => rig.Dispose();

    StatsScreen Screen => rig.Manager.statsScreen.GetComponent<StatsScreen>()!;

    static readonly string[] Untouched = { "0", "0", "0", "0%", "--:--", "0", "0", "0" };

    void Open()
    {
        rig.Manager.ShowStats();
        rig.Settle();
    }

    /// <summary>
    /// Arguments of a win are game type, score, seconds and moves. Type 0 gets two wins from three
    /// starts, type 3 a single win with a long time and type 5 a start without a win; the other
    /// types stay untouched.
    /// </summary>
    void PlayScript()
    {
        for (int i = 0; i < 3; i++) stats.RecordGameStarted(0);
        stats.RecordWin(0, 120, 75, 90);
        stats.RecordWin(0, 150, 600, 80);
        stats.RecordGameStarted(3);
        stats.RecordWin(3, 1234567, 3725, 140);
        stats.RecordGameStarted(5);
    }

    [Fact]
    public void Opening_recomputes_the_win_rates_and_fills_each_panel_in_game_type_order()
    {
        PlayScript();
        Assert.Equal(0, stats.winRate[0]);

        Open();

        Assert.Equal(new[] { WindowLayer.StatsName }, rig.Stack);
        // Two wins of three are 66.67 percent, cut to 66 and not rounded. The best time of 75
        // seconds reads 01:15, and 3725 seconds read 1h:02:05.
        Assert.Equal(66, stats.winRate[0]);
        var panels = Screen.statsGroups;
        Assert.Equal(StatsScreen.COUNT_GAME_TYPE, panels.Count);
        Assert.Equal(new[] { "150", "3", "2", "66%", "01:15", "2", "0", "2" }, panels[0].Values());
        Assert.Equal(new[] { "1234567", "1", "1", "100%", "1h:02:05", "1", "0", "1" }, panels[3].Values());
        Assert.Equal(new[] { "0", "1", "0", "0%", "--:--", "0", "0", "0" }, panels[5].Values());
        foreach (int i in new[] { 1, 2, 4 }) Assert.Equal(Untouched, panels[i].Values());
        Assert.Equal("Crowns: 0", Screen.textCrowns.Value);
        Assert.Equal("Trophies: 0", Screen.textTropy.Value);
    }

    [Fact]
    public void A_second_opening_shows_what_changed_in_between()
    {
        Open();
        Assert.Equal(Untouched, Screen.statsGroups[0].Values());
        rig.TapButton(rig.Manager.statsScreen, StatsScreen.CloseLabel);
        rig.Settle();
        Assert.Empty(rig.Stack);

        // The games are recorded after the first showing, so panels filled just once would still
        // hold zeros.
        PlayScript();
        Open();
        Assert.Equal("150", Screen.statsGroups[0].Values()[0]);
    }

    [Theory]
    [InlineData("Ok", true)]
    [InlineData("Cancel", false)]
    public void Reset_asks_first_and_only_Ok_clears_every_figure(string answer, bool cleared)
    {
        PlayScript();
        Open();
        rig.TapButton(rig.Manager.statsScreen, StatsScreen.ResetLabel);
        rig.Settle();
        Assert.Equal(2, rig.Stack.Count);

        rig.TapButton(rig.Manager.dialogScreen, answer);
        rig.Settle();

        Assert.Single(rig.Stack);
        Assert.Equal(cleared ? Untouched : new[] { "150", "3", "2", "66%", "01:15", "2", "0", "2" }, Screen.statsGroups[0].Values());
        // Fewest moves start at 9999, so that a first win is lower; 80 is the smaller of the
        // recorded 90 and 80.
        Assert.Equal(cleared ? 9999 : 80, stats.moves[0]);
        var stored = Registry.Current.Get<IPreferenceStore>().GetString(PrefKeys.StatsGame);
        // The best score of 150 serves as a trace of the old figures in the stored text: gone
        // after Ok, still there after Cancel.
        Assert.Equal(cleared, !stored.Contains("150"));
    }
}
