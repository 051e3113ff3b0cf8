/*
 * Builds and fills one statistics panel, a heading over eight rows with a label on the left and a
 * figure on the right. Build creates the rows in the order of Labels and ties each value text to a
 * field by its index. StatsScreen builds its panels once and calls Fill at each opening and after
 * a reset, so only the texts change.
 */
using System.Numerics;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>One game type's panel on the statistics window: a heading and eight labelled figures.</summary>
public sealed class StatsGroup : Component
{
    /// <summary>
    /// The order is a contract: Build assigns values[0] to values[7] by it and Values returns the
    /// figures in it. A shorter list would make Build index past the end.
    /// </summary>
    public static readonly string[] Labels =
        { "High score", "Games played", "Games won", "Win rate", "Shortest time", "Current winning streak", "Current losing streak", "Max winning streak" };

    public Text HighScores = null!, GamesPlayed = null!, GamesWon = null!, WinRate = null!, ShortestTime = null!;
    public Text currentWinning = null!, currentLosingStreak = null!, maxWinningStreak = null!;

    public const float RowHeight = 21;
    public const float HeadingHeight = 30;

    public static StatsGroup Build(SceneObject parent, string name, string heading, Vector2 size, Vector2 at)
    {
        var o = parent.CreateChild(name).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), size, at);
        o.AddComponent(new Image { Color = new Rgba(0.91f, 0.88f, 0.80f), CornerRadius = 12, RaycastTarget = false });
        // Anchored to both upper corners with a width of 0, the heading spans the whole panel. Its
        // centre lies at -19, which leaves 4 above it.
        var head = o.CreateChild("Heading").Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, HeadingHeight), new Vector2(0, -HeadingHeight / 2 - 4));
        head.AddComponent(new Text { Value = heading, Font = WindowLook.BoldFont, FontSize = 19, Color = WindowLook.PlateFill });
        var values = new Text[Labels.Length];
        for (int i = 0; i < Labels.Length; i++)
        {
            // The centre of row i, below the heading and a gap of 8: row 0 lies at -48.5 and row 7
            // at -195.5. The last row ends at -206, so a panel needs more height than that.
            float y = -HeadingHeight - 8 - RowHeight * (i + 0.5f);
            var row = o.CreateChild("Row" + i).Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(-28, RowHeight), new Vector2(0, y));
            // Label and value both stretch over the full row; only their opposite alignments keep
            // them apart.
            row.CreateChild("Label").Stretch().AddComponent(new Text { Value = Labels[i], FontSize = 16, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleLeft });
            values[i] = row.CreateChild("Value").Stretch().AddComponent(new Text { FontSize = 16, Font = WindowLook.BoldFont, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleRight });
        }
        // The component is added after its rows exist, with its fields already set.
        var group = o.AddComponent(new StatsGroup
        {
            HighScores = values[0], GamesPlayed = values[1], GamesWon = values[2], WinRate = values[3], ShortestTime = values[4],
            currentWinning = values[5], currentLosingStreak = values[6], maxWinningStreak = values[7],
        });
        return group;
    }

    /// <summary>
    /// Takes finished strings and replaces all eight, so no figure from an earlier showing remains.
    /// </summary>
    public void Fill(StatsGroupTexts texts)
    {
        HighScores.Value = texts.HighScores;
        GamesPlayed.Value = texts.GamesPlayed;
        GamesWon.Value = texts.GamesWon;
        WinRate.Value = texts.WinRate;
        ShortestTime.Value = texts.ShortestTime;
        currentWinning.Value = texts.currentWinning;
        currentLosingStreak.Value = texts.currentLosingStreak;
        maxWinningStreak.Value = texts.maxWinningStreak;
    }

    /// <summary>The eight figures in label order.</summary>
    public IReadOnlyList<string> Values() =>
        new[] { HighScores, GamesPlayed, GamesWon, WinRate, ShortestTime, currentWinning, currentLosingStreak, maxWinningStreak }.Select(t => t.Value).ToList();
}
