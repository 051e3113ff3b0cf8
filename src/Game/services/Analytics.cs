using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>One parameter of an analytics event: a name and a text, integer or floating-point value.</summary>
public sealed record Parameter(string Name, object Value);

/// <summary>
/// Reports what the player does and what the adverts earn, keeps the login days and the revenue total. The services
/// are local stand-ins: every event is written as a JSON line to a file in the state folder, never sent.
/// </summary>
public sealed partial class Analytics : Component, ISceneShared
{
    const string LOG_TAG = "ZeltoLog_Analytics:";
    public const string NOT_READY = "AnalyticsNotAvailable-";

    /// <summary>The run's analytics state, kept in the run's registry so each run (and test) has its own.</summary>
    sealed class State
    {
        public bool available;
        public readonly List<List<Parameter>> pending = new();
        public readonly List<string> reported = new();
        public readonly Dictionary<string, string> userProperties = new();
        public AnalyticsFile? file;
        public bool fileTried;
    }

    static State Current => Registry.Current.GetOrCreate(() => new State());

    /// <summary>The first service is ready; until then events are dropped and revenue is queued.</summary>
    public static bool AnalyticsAvailable => Registry.HasCurrent && Current.available;

    /// <summary>Revenue events waiting for the first service.</summary>
    public static IReadOnlyList<IReadOnlyList<Parameter>> PendingParameters => Current.pending;

    /// <summary>Every event sent to the first service in this run, in order, for tests and the board log.</summary>
    public static List<string> Reported => Current.reported;

    /// <summary>The user properties set on the first service.</summary>
    public static IReadOnlyDictionary<string, string> UserProperties => Current.userProperties;

    public static Analytics? Instance => SceneInstances.Find<Analytics>();

    protected override void Start()
    {
        // The second service starts with its automatic events; the attribution service is only configured.
        Write("second", "start", "automatic_events", []);
        // The readiness check of our stand-in answers at once, on this thread.
        OnReadinessChecked(true, "available");
        CountLoginDays();
        Write("second", "user_property", "UserLoginDay", [new Parameter("value", Global.UserLoginDay)]);
        Write("attribution", "config", "min_time_between_sessions", [new Parameter("seconds", 600)]);
    }

    /// <summary>The first service's readiness check answered; any status but "available" leaves it unused for the run.</summary>
    public static void OnReadinessChecked(bool ok, string status)
    {
        if (!ok)
        {
            Log.Warning(LOG_TAG + "first service not available: " + status);
            return;
        }
        OnAnalyticsAvailable();
    }

    static void OnAnalyticsAvailable()
    {
        var state = Current;
        state.available = true;
        try
        {
            SetUserProperty("UserLoginDay", Global.UserLoginDay.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var list in state.pending)
            {
                Log.Info(LOG_TAG + "iaa_revenue_List" + Describe(list));
                Send("iaa_revenue", list);
            }
            state.pending.Clear();
        }
        catch (Exception e) { Log.Error(LOG_TAG + e.Message); }
    }

    public static void EventReport(string eventName) => EventReport(eventName, new List<Parameter>());

    public static void EventReport(string eventName, string parameterName, string parameterValue) =>
        EventReport(eventName, [new Parameter(parameterName, parameterValue)]);

    public static void EventReport(string eventName, string parameterName, int parameterValue) =>
        EventReport(eventName, [new Parameter(parameterName, parameterValue)]);

    public static void EventReport(string eventName, List<Parameter> parameters)
    {
        if (!Registry.HasCurrent) return;
        if (!AnalyticsAvailable)
        {
            Log.Warning(LOG_TAG + NOT_READY + eventName);
            return;
        }
        Log.Info("ZeltoEventLog:" + eventName + Describe(parameters));
        Send(eventName, parameters);
    }

    public static void SetUserProperty(string PropertyName, string PropertyValue)
    {
        if (!Registry.HasCurrent) return;
        if (!AnalyticsAvailable)
        {
            Log.Warning(LOG_TAG + NOT_READY + PropertyName);
            return;
        }
        Current.userProperties[PropertyName] = PropertyValue;
        Write("first", "user_property", PropertyName, [new Parameter("value", PropertyValue)]);
    }

    public static void Ad_Is_Show_Triger_Event(bool Ad_Is_Ready, string SceneName) => Trigger("Ad_Is_Show_Triger", Ad_Is_Ready, SceneName);

    public static void Ad_Rv_Show_Triger_Event(bool Ad_Is_Ready, string SceneName) => Trigger("Ad_Rv_Show_Triger", Ad_Is_Ready, SceneName);

    public static void Ad_Splash_Show_Triger_Event(bool Ad_Is_Ready, string SceneName) => Trigger("Ad_Splash_Show_Triger", Ad_Is_Ready, SceneName);

    // Dropped silently while the first service is not ready.
    static void Trigger(string eventName, bool ready, string sceneName)
    {
        if (!AnalyticsAvailable) return;
        EventReport(eventName, [new Parameter("Ad_Is_Ready", ready ? "True" : "False"), new Parameter("Scene_Name", sceneName)]);
    }

    static void Send(string eventName, List<Parameter> parameters)
    {
        Current.reported.Add(eventName);
        Write("first", "event", eventName, parameters);
    }

    static string Describe(List<Parameter> parameters) =>
        parameters.Count == 0 ? "" : ":" + string.Join(",", parameters.Select(p => p.Name + "=" + AnalyticsFile.Text(p.Value)));

    static void Write(string service, string kind, string name, List<Parameter> parameters)
    {
        var state = Current;
        if (!state.fileTried)
        {
            state.fileTried = true;
            if (Registry.Current.Find<GamePaths>() is { } paths) state.file = AnalyticsFile.TryOpen(paths.StateFolder);
            if (state.file != null) Registry.Current.Set(state.file);
        }
        state.file?.Append(service, kind, name, parameters);
    }

    static IPreferenceStore? Store => Registry.HasCurrent ? Registry.Current.Find<IPreferenceStore>() : null;
}
