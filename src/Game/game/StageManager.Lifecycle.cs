using System.Collections;
using ManagerUtils;
using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    const string LOG_TAG = "ZeltoLog_StageManager:";

    public void OnNewGame()
    {
        Sound.Instance.Shift();
        viewer ??= StageView.instance;
        viewer.UnblinkAll();
        View.RemoveCards();
        StartRoutine(LayOutNewDeal());
    }

    // Waits for the end of the frame, so whatever the caller changes after asking (say, emptying the deal) counts.
    IEnumerator LayOutNewDeal()
    {
        yield return Wait.EndOfFrame;
        InitSolitaire();
        InitHUD();
        managerLogic.InitScoring();
        InitViewer();
        commandBuilder = new CommandBuilder(solitaire, manager, viewer!);
        CardItemsDeck.instance.SetDeckImage(Settings.isStandardSet || managerLogic.HasDeckTurn());
    }

    public void InitSolitaire()
    {
        var data = Settings.calendarData;
        if (data == null || data.Length < 2 || string.IsNullOrEmpty(data[0]))
            Settings.calendarData = data = DealList(Settings.isOneCardSet).Get();
        PlayerPrefAPI.Set();
        if (!CalendarParser.TryParse(data[0], data[1], out var cards, out var commands, out var reason))
        {
            // A pair stored from outside the lists (a challenge, an edited record) may be damaged; deal a sound one.
            Log.Warning(LOG_TAG + "the chosen deal can't be used (" + reason + "); a listed deal is dealt instead");
            Settings.calendarData = data = DealList(Settings.isOneCardSet).Get();
            PlayerPrefAPI.Set();
            CalendarParser.TryParse(data[0], data[1], out cards, out commands, out _);
        }
        solitaire = new Solitaire(cards, commands, View);
    }

    SolutionAsset DealList(bool isOneCard)
    {
        if (!dealLists.TryGetValue(isOneCard, out var list)) dealLists[isOneCard] = list = new SolutionAsset(isOneCard);
        return list;
    }

    public void InitHUD()
    {
        hud = HUDController.instance;
        hud.ResetStatusBars();
    }

    public void InitViewer()
    {
        var ids = solitaire.GetStackHolderId();
        viewer!.Init(ids.NULL_CARD, ids.DECK_STACK_HOLDER, ids.FOUNDATION_STACK_HOLDER, ids.TABLEAU_STACK_HOLDER,
            solitaire.GetStartingCards(), dealContract);
    }

    public void OnRestartGame()
    {
        managerLogic.InitScoring();
        InitHUD();
        solitaire.Restart();
        View.ResetView();
        viewer!.Restart(solitaire.GetStartingCardsId(), OnGameRestarted);
    }

    public void OnGameRestarted() { }

    public void OnPause() { }

    public void ResetActivity()
    {
        executor.Reset();
        commandUpdater.Reset();
        StopMarks();
    }

    /// <summary>Takes the hint marks and the playback layout off the board, leaving the game itself alone.</summary>
    void StopMarks()
    {
        viewer?.UnblinkAll();
        View.ResetView();
    }

    public void GeneralNewGame()
    {
        ResetActivity();
        HUDController.instance.VisibleButtonComplete(false);
        GameFlowDispatcher.instance.FromManagerToNewGame();
    }

    public void GeneralRestartGame()
    {
        ResetActivity();
        GameFlowDispatcher.instance.FromManagerToRestartGame();
    }

    /// <summary>
    /// The menu lies over a game the player may go back to, so only what runs on its own stops; the undo history and
    /// the saved steps stay as they are.
    /// </summary>
    public void GeneralBackToMenu()
    {
        StopMarks();
        GameFlowDispatcher.instance.FromManagerToMenu();
    }

    public void GeneralBackToCalendar()
    {
        ResetActivity();
        Settings.isGameStarted = false;
        GameFlowDispatcher.instance.FromManagerToCalendar();
    }

    public void GeneralBackToSettings() => GameFlowDispatcher.instance.FromManagerToSettings();
}
