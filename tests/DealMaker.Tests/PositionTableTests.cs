using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>The position table answers "seen before" only for positions it still holds, and once full makes room.</summary>
public class PositionTableTests
{
    private static ulong Key(int i) => ((ulong)(i * 7 + 1) << 20) | (uint)i;

    [Fact]
    public void A_full_table_takes_new_positions_in_place_of_old_ones_and_never_grows()
    {
        var table = new PositionTable(4);
        for (int i = 0; i < 12; i++) Assert.True(table.Visit(Key(i), 0));
        Assert.True(table.IsFull);
        for (int i = 0; i < 12; i++) Assert.False(table.Visit(Key(i), 0), $"position {i} was forgotten before the table was full");

        // A new position is kept unless its home slot is one of the empty quarter, which stays empty.
        int kept = 0;
        for (int i = 12; i < 200; i++)
        {
            Assert.True(table.Visit(Key(i), 0), $"new position {i} taken for one seen");
            if (!table.Visit(Key(i), 0)) kept++;
            Assert.Equal(12, table.Count);
        }
        // Every new position forgot one (itself, where its home slot was empty), and each one not kept again when seen twice.
        Assert.Equal(188 + (188 - kept), table.Replaced);
        Assert.InRange(kept, 188 / 2, 187);
    }

    [Fact]
    public void A_position_reached_more_cheaply_is_visited_again_and_clearing_forgets_everything()
    {
        var table = new PositionTable(6);
        Assert.True(table.Visit(Key(1), 30));
        Assert.False(table.Visit(Key(1), 30));
        Assert.True(table.Visit(Key(1), 20));
        Assert.False(table.Visit(Key(1), 25));

        table.Clear();

        Assert.Equal(0, table.Count);
        Assert.Equal(0, table.Replaced);
        Assert.True(table.Visit(Key(1), 30));
    }

    [Fact]
    public void Clearing_a_table_filled_past_the_list_of_used_slots_forgets_everything_too()
    {
        // Past about a million positions the used slots are no longer listed, and clearing wipes them all.
        var table = new PositionTable(21);
        const int filled = 1_200_000;
        for (int i = 0; i < filled; i++) table.Visit(Key(i), 0);
        Assert.Equal(filled, table.Count);

        table.Clear();

        Assert.Equal(0, table.Count);
        for (int i = 0; i < filled; i += 997) Assert.True(table.Visit(Key(i), 0), $"position {i} still seen after clearing");
    }

    [Fact]
    public void Another_search_of_the_same_game_forgets_what_was_seen_but_not_what_was_proved_lost()
    {
        var table = new PositionTable(6);
        for (int i = 0; i < 8; i++) table.Visit(Key(i), 0);
        table.MarkLost(Key(3));
        // Not held, so nothing to mark.
        table.MarkLost(Key(99));

        // More searches than the table can tell apart by their number: it then forgets everything, which is safe.
        for (int search = 1; search < 300; search++)
        {
            table.NextSearch();
            Assert.Equal(search < 255, !table.Visit(Key(3), 0));
            Assert.True(table.Visit(Key(5), 0), $"search {search} took a position of the one before as seen");
            Assert.False(table.Visit(Key(5), 0));
            Assert.True(table.Visit(Key(99), 0));
        }

        table.MarkLost(Key(3));
        table.Clear();
        Assert.True(table.Visit(Key(3), 0));
    }
}
