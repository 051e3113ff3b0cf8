namespace Ovelle.Platform.Storage;

/// <summary>The game's own folders: the player's data (preferences, device id) and state (the log).</summary>
public sealed class GamePaths
{
    /// <summary>The folder name the game uses under the XDG base folders.</summary>
    public const string GameFolderName = "ovelle";

    public GamePaths(string dataFolder, string stateFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        StateFolder = Path.GetFullPath(stateFolder);
    }

    public string DataFolder { get; }
    public string StateFolder { get; }

    /// <summary>
    /// The folders for this run. An explicit data folder (the host's --data-dir) also holds the log, so a run
    /// pointed at a scratch folder leaves the player's home untouched.
    /// </summary>
    public static GamePaths Resolve(string? dataDir = null) => Resolve(dataDir, Environment.GetEnvironmentVariable);

    public static GamePaths Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
            return new GamePaths(dataDir, dataDir);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        return new GamePaths(
            Path.Combine(BaseFolder(environment("XDG_DATA_HOME"), home, ".local/share"), GameFolderName),
            Path.Combine(BaseFolder(environment("XDG_STATE_HOME"), home, ".local/state"), GameFolderName));
    }

    /// <summary>Creates both folders if they are missing.</summary>
    public void CreateFolders()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(StateFolder);
    }

    // The XDG rules: an unset, empty or relative value is ignored and the default under HOME is used.
    static string BaseFolder(string? xdgValue, string home, string fallbackUnderHome) =>
        !string.IsNullOrEmpty(xdgValue) && Path.IsPathRooted(xdgValue) ? xdgValue : Path.Combine(home, fallbackUnderHome);
}
