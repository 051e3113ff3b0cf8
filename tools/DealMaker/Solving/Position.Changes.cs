namespace DealMaker.Solving;

/// <summary>What undoing a move needs: the move, its card, the waste's length before it, and whether it turned a card.</summary>
public readonly record struct Change(Move Move, int Card, int OldWaste, bool Turned);

public sealed partial class Position
{
    public Change Apply(in Move m)
    {
        int oldWaste = waste;
        int c;
        bool turned = false;
        switch (m.Kind)
        {
            case MoveKind.ColumnToFoundation:
                c = cells[m.From * COLUMN_CAPACITY + --length[m.From]];
                RaiseFoundation(c);
                turned = TurnIfUncovered(m.From);
                if (turned) RehashColumn(m.From);
                else columnHash[m.From] = Unfold(columnHash[m.From], c);
                break;
            case MoveKind.ColumnToColumn:
                c = cells[m.From * COLUMN_CAPACITY + m.Index];
                int count = length[m.From] - m.Index;
                Array.Copy(cells, m.From * COLUMN_CAPACITY + m.Index, cells, m.To * COLUMN_CAPACITY + length[m.To], count);
                FoldOn(m.To, length[m.To], count);
                length[m.To] += count;
                length[m.From] = m.Index;
                turned = TurnIfUncovered(m.From);
                if (turned) RehashColumn(m.From);
                else UnfoldOff(m.From, m.Index, count);
                break;
            case MoveKind.DeckToFoundation:
                c = TakeFromDeck(m.Target);
                RaiseFoundation(c);
                break;
            case MoveKind.DeckToColumn:
                c = TakeFromDeck(m.Target);
                Push(m.To, c);
                break;
            default:
                c = SolverCard.Of(m.From, foundation[m.From]);
                foundation[m.From]--;
                OnFoundations--;
                Push(m.To, c);
                break;
        }
        return new Change(m, c, oldWaste, turned);
    }

    public void Revert(in Change change)
    {
        var m = change.Move;
        int c = change.Card;
        if (change.Turned)
        {
            hidden[m.From]++;
            HiddenCount++;
        }
        switch (m.Kind)
        {
            case MoveKind.ColumnToFoundation:
                LowerFoundation(c);
                cells[m.From * COLUMN_CAPACITY + length[m.From]++] = (byte)c;
                if (change.Turned) RehashColumn(m.From);
                else columnHash[m.From] = Fold(columnHash[m.From], c);
                break;
            case MoveKind.ColumnToColumn:
                int count = length[m.To] - RunStart(m.To, c);
                Array.Copy(cells, m.To * COLUMN_CAPACITY + length[m.To] - count, cells, m.From * COLUMN_CAPACITY + m.Index, count);
                length[m.To] -= count;
                UnfoldOff(m.To, length[m.To], count);
                length[m.From] = m.Index + count;
                if (change.Turned) RehashColumn(m.From);
                else FoldOn(m.From, m.Index, count);
                break;
            case MoveKind.DeckToFoundation:
                LowerFoundation(c);
                PutBackInDeck(m.Target, c, change.OldWaste);
                break;
            case MoveKind.DeckToColumn:
                length[m.To]--;
                columnHash[m.To] = Unfold(columnHash[m.To], c);
                PutBackInDeck(m.Target, c, change.OldWaste);
                break;
            default:
                length[m.To]--;
                columnHash[m.To] = Unfold(columnHash[m.To], c);
                foundation[m.From]++;
                OnFoundations++;
                break;
        }
    }

    /// <summary>Where a moved run starts in its destination column: the index of its first card there.</summary>
    private int RunStart(int column, int c)
    {
        int baseIndex = column * COLUMN_CAPACITY;
        int i = length[column] - 1;
        while (cells[baseIndex + i] != c) i--;
        return i;
    }

    private void RaiseFoundation(int c)
    {
        foundation[SolverCard.Suit(c)]++;
        OnFoundations++;
    }

    private void LowerFoundation(int c)
    {
        foundation[SolverCard.Suit(c)]--;
        OnFoundations--;
    }

    private void Push(int k, int c)
    {
        cells[k * COLUMN_CAPACITY + length[k]++] = (byte)c;
        columnHash[k] = Fold(columnHash[k], c);
    }

    /// <summary>Column <paramref name="k"/>'s hash with its cards from <paramref name="from"/> on, <paramref name="count"/> of them, laid on it.</summary>
    private void FoldOn(int k, int from, int count)
    {
        ulong h = columnHash[k];
        int start = k * COLUMN_CAPACITY + from;
        for (int i = start; i < start + count; i++) h = Fold(h, cells[i]);
        columnHash[k] = h;
    }

    /// <summary>Column <paramref name="k"/>'s hash with the <paramref name="count"/> cards from <paramref name="from"/> on taken off, the top first.</summary>
    private void UnfoldOff(int k, int from, int count)
    {
        ulong h = columnHash[k];
        int start = k * COLUMN_CAPACITY + from;
        for (int i = start + count - 1; i >= start; i--) h = Unfold(h, cells[i]);
        columnHash[k] = h;
    }

    /// <summary>The game turns every card a move uncovers, so the solver does it as part of the move.</summary>
    private bool TurnIfUncovered(int k)
    {
        if (length[k] == 0 || hidden[k] != length[k]) return false;
        hidden[k]--;
        HiddenCount--;
        return true;
    }

    private int TakeFromDeck(int target)
    {
        int i = target - 1;
        int c = deck[i];
        Array.Copy(deck, i + 1, deck, i, deckLength - i - 1);
        deckLength--;
        waste = i;
        deckRemoved |= 1 << deckSlot[c];
        return c;
    }

    private void PutBackInDeck(int target, int c, int oldWaste)
    {
        int i = target - 1;
        Array.Copy(deck, i, deck, i + 1, deckLength - i);
        deck[i] = (byte)c;
        deckLength++;
        waste = oldWaste;
        deckRemoved &= ~(1 << deckSlot[c]);
    }
}
