using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Challenge;

public sealed partial class CalendarIOManager
{
    /// <summary>
    /// The date's [deal string, solution string]. The first request draws a pair from the list of the current draw
    /// mode and stores it, so a date keeps its deal whatever the draw mode later is.
    /// </summary>
    public string[] GetDayChallenge(int day, int month, int year)
    {
        var dealKey = CalendarKeys.DealKey(day, month, year);
        var solutionKey = CalendarKeys.SolutionKey(day, month, year);
        if (Store.HasKey(dealKey) && Store.HasKey(solutionKey))
        {
            var deal = Store.GetString(dealKey, "");
            var solution = Store.GetString(solutionKey, "");
            if (CalendarParser.TryParse(deal, solution, out _, out _, out var reason)) return [deal, solution];
            // Dealing a damaged pair would fail later, on the board; a fresh pair keeps the date playable.
            Log.Warning($"{LogTag}the stored challenge of {day}/{month}/{year} cannot be dealt ({reason}); drawing a new one");
        }

        var pair = new SolutionAsset(GameSettings.Instance.isOneCardSet).Get();
        Store.SetString(dealKey, pair[0]);
        Store.SetString(solutionKey, pair[1]);
        return pair;
    }
}
