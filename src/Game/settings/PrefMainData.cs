namespace Ovelle.Game.Settings;

/// <summary>The player's options as stored under "Setting": one member, <see cref="settings"/>.</summary>
public sealed class PrefMainData
{
    public RecordPref settings = new();

    /// <summary>The stored options; the member names and their order are the stored format and must not change.</summary>
    public sealed class RecordPref
    {
        public bool isSoundSet;
        public bool isStandardSet;
        public bool isVegasSet;
        public bool isComulativeVegasSet;
        public bool isOneCardSet;
        public bool isAutoTapMoveSet;
        public bool isAutoHintSet;
        public bool isHandSet;
        public bool isScoreSet;
        public bool isMoveTimeSet;
        public bool isEffectSet;
        public bool isAutoCompleteSet;
        public bool isCongratsScreenSet;
        public int visualPlayBackgroundSet;
        public int visualCardBacksSet;
        public int visualCardFacesSet;
        public int orientationType;
        public string data1 = "";
        public string data2 = "";
        public int scoreComulativeVegasOne;
        public int scoreComulativeVegasThree;
        public int countDeckTurn;

        // Kept only so the stored record keeps its shape; the statistics live under "StatsGame".
        public string moves = "";
        public string topScore = "";
        public string gamesPlayed = "";
        public string gamesWon = "";
        public string winRate = "";
        public string shortestTime = "";
        public string currentWinningStreak = "";
        public string currentLosingStreak = "";
        public string maxWinningStreak = "";

        public int danceCurrentCounter;

        /// <summary>Null when the stored record has no list; then the art settings keep their flags.</summary>
        public bool[]? BackGroundNeedAD;
    }
}
