using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>
/// Tells the player, in the window, when the saved data or the log stop reaching the disk and when saving works
/// again: once per change, not once per failed write. The store and the log change their state on any thread; this
/// reads it on the frame loop.
/// </summary>
public sealed class DiskNotices : Component
{
    IPreferenceStore? store;
    LogFileState? log;
    int seenSave, seenLog;

    protected override void Start()
    {
        if (!Registry.HasCurrent) return;
        store = Registry.Current.Find<IPreferenceStore>();
        log = Registry.Current.Find<LogFileState>();
    }

    protected override void Update(float deltaTime)
    {
        if (store?.SaveState is { } save && save.Change != seenSave)
        {
            seenSave = save.Change;
            if (SaveNotice(save) is { } text) Global.SPToast(text, Global.LongToastSeconds);
        }
        if (log != null && log.Change != seenLog)
        {
            seenLog = log.Change;
            if (log.Problem is { } problem) Global.SPToast(LogNotice(log.Folder, problem), Global.LongToastSeconds);
        }
    }

    /// <summary>The notice for a saving state; none for a store that has always saved.</summary>
    public static string? SaveNotice(PreferenceSaveState state) => state.Condition switch
    {
        SaveCondition.Failing => $"Your progress is not being saved: the game cannot write to\n{state.Folder}\n({state.Reason}).\nIt keeps trying.",
        SaveCondition.Off => $"Your progress is not being saved: the saved data in\n{state.Folder}\ncannot be read ({state.Reason}).\nIt is left as it is; the game runs without saving.",
        _ when state.Change > 0 => "Saving works again: your progress is being kept.",
        _ => null,
    };

    public static string LogNotice(string folder, string problem) =>
        $"The game's log cannot be written in\n{folder}\n({problem}).\nPlay goes on.";
}
