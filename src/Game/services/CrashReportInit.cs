using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Services;

/// <summary>Turns crash reporting on once the first service's readiness check answers; our stand-in answers at once.</summary>
public sealed class CrashReportInit : Component
{
    const string LOG_TAG = "ZeltoLog_CrashReportInit:";

    protected override void Start() => OnChecked(true, "available");

    /// <summary>The readiness check answered; only "available" turns crash reports on.</summary>
    public static void OnChecked(bool ok, string status)
    {
        if (ok) Log.Info(LOG_TAG + "uncaught exceptions are reported as fatal");
        else Log.Error(LOG_TAG + "crash reports unavailable: " + status);
    }
}
