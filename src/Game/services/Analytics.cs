using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>Analytics events; with no analytics service attached they go to the local log only.</summary>
public static class Analytics
{
    /// <summary>Every event reported in this run, in order, for tests and the board log.</summary>
    public static readonly List<string> Reported = new();

    public static void EventReport(string name)
    {
        Reported.Add(name);
        Log.Info("ZeltoEventLog:" + name);
    }

    public static void EventReport(string name, string parameter, string value)
    {
        Reported.Add(name);
        Log.Info("ZeltoEventLog:" + name + ":" + parameter + "=" + value);
    }
}
