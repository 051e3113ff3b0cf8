namespace Ovelle.Game.Settings;

/// <summary>Every fixed key the game uses in the preference store, in one place so no two parts clash.</summary>
public static class PrefKeys
{
    public const string Setting = "Setting";
    public const string Name = "Name";
    public const string StartCallendarDate = "StartCallendarDate";
    public const string ClickCard = "ClickCard";
    public const string DataInMatch = "DataInMatch";
    public const string StatusInMatch = "StatusInMatch";
    public const string DealInMatch = "DealInMatch";
    public const string StatsGame = "StatsGame";
    public const string FirstLogin = "FirstLogin";
    public const string UserLoginDay = "UserLoginDay";
    public const string LastWebTime = "LastWebTime";
    public const string TotalRevenue = "Total_Revenue";
    public const string LaunchCount = "launchCount";
    public const string LastShowedDay = "lastShowedDay";
    public const string UserAccess = "userAccess";
}
