using Ovelle.Platform.Core;

namespace Ovelle.Game.Settings;

/// <summary>
/// The player's options and the state that screens hand to each other, loaded from the "GameSettings" asset.
/// Stored fields travel in the "Setting" record (<see cref="PlayerPrefAPI"/>); run fields start from the asset each run.
/// </summary>
public sealed class GameSettings
{
    public const string ResourceName = "GameSettings";

    /// <summary>The run's settings, loaded on first use; a missing asset raises "Asset can't found".</summary>
    public static GameSettings Instance => Registry.Current.GetOrCreate(Load);

    public OrientationType orientationType;
    public bool isSoundSet;
    public bool isStandardSet;
    public bool isVegasSet;
    public bool isCumulativeVegasSet;
    public bool isOneCardSet;
    public bool isAutoTapMoveSet;
    public bool isAutoHintSet;
    public bool isHandSet;
    public bool isScoreSet;
    public bool isMoveTimeSet;
    public bool isEffectSet;
    public bool randomDeal;
    public bool isSolutionMode;
    public bool isAutoCompleteSet;
    public bool isCongratsScreenSet;
    public int visualPlayBackgroundSet;
    public int visualCardBacksSet;
    public int visualCardFacesSet;
    public int scoreComulativeVegasOne;
    public int scoreComulativeVegasThree;
    public int danceCurrentCounter;
    public int countDeckTurn;
    public int[] calendarRankLevelUp = [];
    public int danceTotalCounter;
    public TextAsset textAssetOneCard = new();
    public TextAsset textAssetThreeCards = new();
    public string deviceUniqueIdentifier = "";
    public string playerName = "";
    public int startDay;
    public int startMonth;
    public int startYear;
    public int cellCurrentDay;
    public bool isCalendarGame;
    public bool isGameWon;
    public string[] calendarData = ["", ""];
    public int calendarGameDay;
    public int calendarGameMonth;
    public int calendarGameYear;
    public int calendarTryEarnPoints;
    public bool calendarIsOneCardSet;
    public bool isGameStarted;
    public bool isMenu;
    public bool isCriticalChanges;

    static GameSettings Load()
    {
        var settings = SettingsAssets.Load<GameSettings>(ResourceName);
        settings.textAssetOneCard = SettingsAssets.LoadText(settings.textAssetOneCard);
        settings.textAssetThreeCards = SettingsAssets.LoadText(settings.textAssetThreeCards);
        settings.calendarData ??= ["", ""];
        settings.calendarRankLevelUp ??= [];
        return settings;
    }
}
