namespace Ovelle.Desktop.Audio;

/// <summary>
/// Guesses whether opening the sound output can work. On Linux without a sound card or sound server,
/// trying anyway costs start-up time and fills the terminal with the sound library's complaints.
/// </summary>
public static class AudioProbe
{
    public static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } run
            && (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0"))))
            return true;
        return HasSoundCard(ReadCards());
    }

    /// <summary>True when the kernel's list of sound cards names at least one.</summary>
    public static bool HasSoundCard(string? cards) =>
        cards != null && cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);

    static string? ReadCards()
    {
        try { return File.ReadAllText("/proc/asound/cards"); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
