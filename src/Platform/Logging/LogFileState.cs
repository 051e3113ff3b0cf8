namespace Ovelle.Platform.Logging;

/// <summary>The run's log file as a notice would tell of it: the sink when there is one, or why there is none.</summary>
public sealed class LogFileState(string folder, FileLogSink? sink, string? openProblem)
{
    public string Folder { get; } = folder;

    /// <summary>Why no log file could be opened at start; null when one was.</summary>
    public string? OpenProblem { get; } = openProblem;

    /// <summary>Why lines do not reach the file right now, or null when they do.</summary>
    public string? Problem => sink?.Problem ?? OpenProblem;

    /// <summary>Counts the changes of <see cref="Problem"/>.</summary>
    public int Change => sink?.ProblemChange ?? (OpenProblem != null ? 1 : 0);
}
