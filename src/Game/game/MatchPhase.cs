namespace Ovelle.Game.Controller;

/// <summary>Where the board stands while a saved match is put back, as <see cref="ContinueModeGame.Phase"/> tells it.</summary>
public enum MatchPhase
{
    /// <summary>A saved board waits to be laid out: neither the engine nor the board may move.</summary>
    Waiting,

    /// <summary>The saved steps are played into the engine and the undo history; the board on screen stays as it is.</summary>
    Replaying,

    /// <summary>The game is played: the engine and the board both move.</summary>
    Live,
}
