using System.Globalization;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

public sealed partial class Analytics
{
    /// <summary>
    /// Counts one more login day when this start comes at least 24 hours after the start that last made the count
    /// grow. The time is kept as ISO 8601 text, which reads back the same whatever the system's language.
    /// </summary>
    public static void CountLoginDays()
    {
        var start = OnlineTime.Instance?.LoaclTime ?? (Registry.HasCurrent ? DeviceClock.Current.Now : DateTime.Now);
        Log.Info("ZeltoLog_Global:WebTimeTest:" + FormatTime(start));
        if (Store is not { } store) return;
        string stored = store.GetString(PrefKeys.LastWebTime, "");
        int count;
        if (string.IsNullOrEmpty(stored))
        {
            count = 0;
            Global.LastWebTime = start;
        }
        else
        {
            count = store.GetInt(PrefKeys.UserLoginDay, 0);
            if (!TryParseTime(stored, out var last))
            {
                Log.Warning(LOG_TAG + "LastWebTime \"" + stored + "\" does not read as a time; it starts again from now");
                Global.LastWebTime = start;
            }
            else if (start - last >= TimeSpan.FromDays(1))
            {
                count++;
                Global.LastWebTime = start;
            }
            else
            {
                Global.LastWebTime = last;
                Global.UserLoginDay = count;
                store.Flush();
                return;
            }
        }
        Global.UserLoginDay = count;
        store.SetString(PrefKeys.LastWebTime, FormatTime(Global.LastWebTime));
        store.SetInt(PrefKeys.UserLoginDay, count);
        store.Flush();
    }

    /// <summary>The round-trip text of a local time.</summary>
    public static string FormatTime(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads the round-trip text first, then any invariant form, then the forms of this system's culture.</summary>
    public static bool TryParseTime(string text, out DateTime time)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)) return Local(ref time);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)) return Local(ref time);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)) return Local(ref time);
        return false;
    }

    static bool Local(ref DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc) time = time.ToLocalTime();
        time = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        return true;
    }
}
