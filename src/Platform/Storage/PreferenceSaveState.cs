namespace Ovelle.Platform.Storage;

/// <summary>Whether the player's preferences reach the disk.</summary>
public enum SaveCondition
{
    /// <summary>Every flush so far has been written, or nothing needed writing.</summary>
    Saving,

    /// <summary>The last write failed; the store keeps the changes and tries again at each flush.</summary>
    Failing,

    /// <summary>The store does not write at all this run: the file could not be read, and writing over it could destroy it.</summary>
    Off,
}

/// <summary>
/// The saving condition of a store, with the folder and the reason the player is told. <see cref="Change"/> counts the
/// changes of condition, so a reader that polls it sees each change once, whichever thread made it.
/// </summary>
public sealed record PreferenceSaveState(SaveCondition Condition, string Folder, string Reason, int Change)
{
    /// <summary>The state of a store that has never failed.</summary>
    public static readonly PreferenceSaveState Working = new(SaveCondition.Saving, "", "", 0);
}
