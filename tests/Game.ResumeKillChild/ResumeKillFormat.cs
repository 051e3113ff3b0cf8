using Ovelle.Game.Controller;
using Ovelle.Game.Settings;

namespace Ovelle.Game.ResumeKillChild;

/// <summary>The lines the child writes and the board texts both sides compare.</summary>
public static class ResumeKillFormat
{
    /// <summary>The stored board as the child found it at start, before the stage is built.</summary>
    public const string Stored = "STORED ";

    /// <summary>The board once the stage is live after the start.</summary>
    public const string Resumed = "RESUMED ";

    /// <summary>Written just before the store is written out, with the board it is about to hold.</summary>
    public const string Flush = "FLUSH ";

    /// <summary>Written once that write has ended.</summary>
    public const string Done = "DONE";

    /// <summary>Written when a settled board differs from the stored one; the child then stops.</summary>
    public const string Mismatch = "MISMATCH ";

    public const string NoMatch = "none";

    /// <summary>The stored snapshot as "id+" / "id-" piles, bottom to top, or <see cref="NoMatch"/>.</summary>
    public static string Board(string dataInMatch)
    {
        if (string.IsNullOrEmpty(dataInMatch)) return NoMatch;
        if (!JsonHelper.TryFromJson<DataCardResumeGroup>(dataInMatch, out var groups)) return "unreadable";
        return string.Join(" | ", groups.Select(g => string.Join(" ", g.dataCardResumes.Select(c => c.id + (c.isOpen ? "+" : "-")))));
    }
}
