using Ovelle.Platform.Core;

namespace Ovelle.Game.Services;

public static partial class Global
{
    sealed class Days
    {
        public DateTime lastWebTime;
        public int userLoginDay;
    }

    static Days CurrentDays => Registry.Current.GetOrCreate(() => new Days());

    /// <summary>When the count of login days last advanced, or the first start.</summary>
    public static DateTime LastWebTime
    {
        get => CurrentDays.lastWebTime;
        set => CurrentDays.lastWebTime = value;
    }

    /// <summary>The count of login days.</summary>
    public static int UserLoginDay
    {
        get => CurrentDays.userLoginDay;
        set => CurrentDays.userLoginDay = value;
    }
}
