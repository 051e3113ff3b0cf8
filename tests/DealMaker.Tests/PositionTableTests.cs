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
        for (int i = 0; i < 16; i++) Assert.True(table.Visit(Key(i), 0));
        Assert.False(table.IsFull);
        for (int i = 0; i < 16; i++) Assert.False(table.Visit(Key(i), 0), $"position {i} was forgotten before the table was full");

        for (int i = 16; i < 200; i++)
        {
            Assert.True(table.Visit(Key(i), 0), $"new position {i} taken for one seen");
            Assert.False(table.Visit(Key(i), 0), $"new position {i} not kept");
            Assert.Equal(16, table.Count);
        }
        Assert.True(table.IsFull);
        Assert.Equal(184, table.Replaced);
    }

    [Fact]
    public void Keys_that_differ_in_any_one_bit_are_told_apart_in_a_big_table()
    {
        // Past 2^25 slots a slot holds all of the key that its bucket does not stand for.
        var table = new PositionTable(25);
        var rng = new Random(5);
        for (int n = 0; n < 200; n++)
        {
            ulong key = (ulong)rng.NextInt64() | 1;
            Assert.True(table.Visit(key, 0));
            for (int bit = 0; bit < 64; bit++) Assert.True(table.Visit(key ^ 1UL << bit, 0), $"key {key:x} with bit {bit} flipped taken for seen");
            Assert.False(table.Visit(key, 0));
        }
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
