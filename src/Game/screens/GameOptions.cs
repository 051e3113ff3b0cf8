namespace Ovelle.Game.Screens;

/// <summary>What the host tells the game at start-up: where the player's data and the shipped assets are.</summary>
public sealed record GameOptions
{
    /// <summary>The player's data folder; null uses the standard per-user folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The shipped assets folder; null uses the one beside the program.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Seeds the deal choice, so a test or a bug report can ask for the same deals again; null draws freely.</summary>
    public int? Seed { get; init; }

    /// <summary>Log where every card lies each time the board comes to rest (for scripts driving the window).</summary>
    public bool LogBoard { get; init; }

    /// <summary>Fly this figure of the win celebration once the first deal has settled (a developer aid).</summary>
    public int? Dance { get; init; }
}
