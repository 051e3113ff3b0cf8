using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens;

/// <summary>Builds the stage scene: background and the board's pile places.</summary>
public static class StageBuilder
{
    /// <summary>Scene time after which the opening of the stage has come to rest.</summary>
    public const double SettleSeconds = 1.5;

    public static void Build(Scene scene)
    {
        Board.PlainBoard.Build(scene);
    }
}
