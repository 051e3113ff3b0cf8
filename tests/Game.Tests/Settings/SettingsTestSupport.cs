using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Settings;

/// <summary>
/// One run of the game as far as settings go: a fresh registry with a preference store, the shipped assets,
/// a fixed device identifier and a fixed date. <see cref="NextRun"/> starts another run over the same store.
/// </summary>
public sealed class SettingsRun : IDisposable
{
    public static readonly DateTime DefaultToday = new(2031, 6, 15, 10, 0, 0);
    public const string DefaultDeviceId = "0123456789abcdefghijklmnopqrstuv";

    public SettingsRun(IPreferenceStore? store = null, IResources? resources = null,
        string deviceId = DefaultDeviceId, DateTime? today = null)
    {
        Store = store ?? new InMemoryPreferenceStore();
        Resources = resources ?? ShippedAssets;
        DeviceId = deviceId;
        Today = today ?? DefaultToday;
        Open();
    }

    public static FolderResources ShippedAssets => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public IPreferenceStore Store { get; }
    public IResources Resources { get; }
    public string DeviceId { get; }
    public DateTime Today { get; private set; }

    public GameSettings Settings => GameSettings.Instance;
    public ImageSettings Images => ImageSettings.Instance;

    /// <summary>The three start-up steps, in their order.</summary>
    public void StartUp()
    {
        var progress = new GameProgress();
        progress.InitPlayerPref();
        progress.InitNamePref();
        progress.InitCalendarPref();
    }

    /// <summary>A new run: settings objects load afresh from the assets, the store keeps what was flushed or written.</summary>
    public void NextRun(DateTime? today = null)
    {
        if (today != null) Today = today.Value;
        Open();
    }

    void Open()
    {
        var registry = Registry.Open();
        registry.Set(Store);
        registry.Set(Resources);
        registry.Set(new DeviceInfo(DeviceId));
        registry.Set(DeviceClock.Fixed(Today));
    }

    public void Dispose()
    {
        if (Registry.HasCurrent) Registry.Current.Dispose();
    }
}

/// <summary>The shipped assets with some names taken away, or with some texts put in their place.</summary>
public sealed class EditedResources(IResources inner) : IResources
{
    readonly Dictionary<string, string?> edits = new();

    public EditedResources Without(string name) { edits[name] = null; return this; }

    public EditedResources With(string name, string text) { edits[name] = text; return this; }

    public string? LoadText(string name) => edits.TryGetValue(name, out var text) ? text : inner.LoadText(name);

    public string? ResolvePath(string name) => edits.ContainsKey(name) ? null : inner.ResolvePath(name);
}

/// <summary>Records the log lines written while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Line)> lines = new();

    readonly IDisposable listening;

    /// <summary>Hears this thread's lines only, so a test beside it never adds to them.</summary>
    public LogCapture() => listening = Log.Listen(OnLine);

    public IReadOnlyList<string> Lines { get { lock (lines) return lines.Select(l => l.Line).ToList(); } }

    public IReadOnlyList<string> Errors { get { lock (lines) return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList(); } }

    void OnLine(LogLevel level, string line) { lock (lines) lines.Add((level, line)); }

    public void Dispose() => listening.Dispose();
}

/// <summary>A fresh folder under the temporary folder, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ovelle-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
