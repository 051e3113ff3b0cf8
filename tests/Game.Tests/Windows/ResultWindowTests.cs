/*
 * Checks the result window in two ways. The best-time and orientation tests play a game to its end
 * through StageHarness, because the effect depends on the finished game. The background tests open
 * the window directly with ShowResult on a WindowRig and follow the offer from the locked flags in
 * ImageSettings, through the rewarded advert, to the chosen background in GameSettings. Time is
 * stepped by hand, so the delays are checked to a fraction of a second.
 */
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The result window of a normal game: the best-time effect, the orientation scale and the background offer.</summary>
public sealed class ResultWindowTests
{
    const int JackOfSpades = 50;

    /// <summary>Wins the nearly solved fixture game by taps and waits for the result window.</summary>
    static ResultWindowScreen WinToResult(StageHarness h)
    {
        HudPlay.NearlySolved(h);
        h.Host.Tap(StageHarness.Grip(h.Card(JackOfSpades)));
        h.Host.StepSeconds(3);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        // Steps until the result window is on top, but for at most 400 frames, so a game that was
        // not won fails at the check below instead of looping for ever.
        for (int i = 0; i < 400 && HudPlay.TopWindow() != WindowLayer.WinNormalName; i++) h.Host.Step();
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
        return HudPlay.Windows.winNormalScreen.GetComponent<ResultWindowScreen>()!;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_new_fastest_time_bursts_half_a_second_after_the_window_is_built(int storedFastest, bool best)
    {
        // Auto-complete and the congratulations screen are both turned off, so the taps in
        // WinToResult finish the game and neither comes between the win and the result.
        using var h = new StageHarness(configure: s => (s.isAutoCompleteSet, s.isCongratsScreenSet) = (false, false));
        // Must be stored before the game is won, when the time is compared. A stored 0 does not
        // count as a time to beat, so any win is the best; 1 is not beaten by a game that runs for
        // more than three seconds.
        StatsSettings.Instance.shortestTime[StatsGameType.Current()] = storedFastest;
        var result = WinToResult(h);
        Assert.Equal(best, h.Stage.isBestTime);
        Assert.False(result.eff_HighScrore.ActiveSelf);
        h.Host.StepSeconds(ResultWindowScreen.HIGH_SCORE_DELAY - 0.1);
        Assert.False(result.eff_HighScrore.ActiveSelf);
        // Together with the step above this is 0.05 s past the delay, so the effect is seen off
        // just before the moment and on just after it.
        h.Host.StepSeconds(0.15);
        Assert.Equal(best, result.eff_HighScrore.ActiveSelf);
        Assert.Equal(best, result.highScoreParticles.IsPlaying);
        h.Host.StepSeconds(2);
        Assert.Equal(best, result.eff_HighScrore.ActiveSelf);
    }

    [Fact]
    public void Turning_the_window_upright_scales_the_result_from_0_7_to_1()
    {
        using var h = new StageHarness(configure: s => (s.isAutoCompleteSet, s.isCongratsScreenSet) = (false, false));
        var result = WinToResult(h);
        h.Host.Step();
        Assert.Equal(new Vector2(ResultWindowScreen.LYING_SCALE), result.scaled.LocalScale);
        // Swapping width and height is what turns the window upright; the time stepped next lets
        // the change be noticed and the scale arrive.
        h.Host.Scene.ScreenSize = new Vector2(720, 1280);
        h.Host.StepSeconds(2.5);
        Assert.Equal(new Vector2(ResultWindowScreen.UPRIGHT_SCALE), result.scaled.LocalScale);
    }

    /// <summary>
    /// Three rows to fill the window; the tests do not check their texts.
    /// </summary>
    static List<ResultTextLineData> Lines() =>
    [
        new("Score: 1", Rgba.White, false, "Top Score: 2", Rgba.White),
        new("Time: 00:10", Rgba.White, false, "Best Time: 00:09", Rgba.White),
        new("Moves: 3", Rgba.White, false, "Fewest Moves: 4", Rgba.White),
    ];

    [Fact]
    public void One_advert_unlocks_the_offered_background_once_and_it_leaves_the_offers()
    {
        using var rig = new WindowRig();
        var images = ImageSettings.Instance;
        var locked = Enumerable.Range(0, images.background_isAD.Length).Where(i => images.background_isAD[i]).ToArray();
        // Two are needed because one is unlocked below, and the offer must still have another to
        // show when the window opens again.
        Assert.True(locked.Length >= 2, "the shipped art offers two backgrounds to unlock");
        // The counts are static and outlive a test, so they are cleared before exactly one request
        // is expected.
        ADManager.ResetCounts();

        rig.Manager.ShowResult(null, Lines(), true, [new ResultButtonData("New Game", 2, rig.Manager.Close)]);
        rig.Settle();
        var screen = rig.Manager.winNormalScreen.GetComponent<ResultWindowScreen>()!;
        Assert.True(screen.Obj_BGAD.ActiveSelf);
        Assert.Equal(locked, screen.NeedAdList);
        // ImgPRNum is a position in NeedAdList, not a background number. With locked backgrounds 3
        // and 5, a position of 1 would mean background 5.
        int offered = screen.NeedAdList[screen.ImgPRNum];
        Assert.Equal(images.background[offered], screen.Img_BG.Sprite);

        rig.TapButton(rig.Manager.winNormalScreen, ResultWindowsBuilder.UnlockLabel);
        // The second tap on the same offer must not ask for another advert; the count below stays
        // at one.
        rig.TapButton(rig.Manager.winNormalScreen, ResultWindowsBuilder.UnlockLabel);
        Assert.Equal(1, ADManager.RewardedRequests[ResultWindowScreen.BackgroundPlacement]);
        // Unlocking also selects the background, besides clearing its locked flag.
        Assert.Equal(offered, GameSettings.Instance.visualPlayBackgroundSet);
        Assert.False(images.background_isAD[offered]);

        rig.TapButton(rig.Manager.winNormalScreen, "New Game");
        rig.Settle();
        rig.Manager.ShowResult(null, Lines(), true, [new ResultButtonData("New Game", 2, rig.Manager.Close)]);
        rig.Settle();
        // The offers are worked out anew on each showing: the unlocked background is gone and the
        // rest keep their order.
        Assert.Equal(locked.Where(i => i != offered), screen.NeedAdList);
        Assert.True(screen.Obj_BGAD.ActiveSelf);
        // The window is reused, so the button of the first showing must have been cleared away
        // before the new one was added.
        Assert.Single(WindowRig.Captions(screen.buttonsRT));
    }

    [Fact]
    public void With_every_background_unlocked_the_offer_is_hidden()
    {
        using var rig = new WindowRig();
        var flags = ImageSettings.Instance.background_isAD;
        // Clears the flags in place, which relies on background_isAD handing out the settings' own
        // array. With no flag left there is nothing to offer, so the panel must be hidden and the
        // list empty.
        Array.Fill(flags, false);
        rig.Manager.ShowResult(null, Lines(), true, [new ResultButtonData("New Game", 2, rig.Manager.Close)]);
        rig.Settle();
        var screen = rig.Manager.winNormalScreen.GetComponent<ResultWindowScreen>()!;
        Assert.False(screen.Obj_BGAD.ActiveSelf);
        Assert.Empty(screen.NeedAdList);
    }
}
