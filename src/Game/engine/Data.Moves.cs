using System.Globalization;
using Ovelle.Platform.Logging;
using SolitaireEngine.Model;

namespace SolitaireEngine;

public partial class Data
{
    public void TurnCard(int id)
    {
        var found = IdAnalizator(id);
        if (found.isCard) found.card.IsOpened = !found.card.IsOpened;
    }

    /// <summary>
    /// Puts the card (with what lies on it, or alone when magic) at the end of the pile of <paramref name="idTo"/>.
    /// Legality is the caller's business: undo moves a card back onto whatever it lay on, legal or not.
    /// </summary>
    public bool Move(int idFrom, int idTo, bool isMagic)
    {
        if (idFrom == idTo) return false;
        var from = IdAnalizator(idFrom);
        var to = IdAnalizator(idTo);
        if (!from.isFind || !to.isFind || !from.isCard) return false;

        var source = holder[from.conteinerIndex].Element;
        var target = holder[to.conteinerIndex].Element;
        int n = source.Count;
        int i = from.elementIndex;

        if (isMagic)
        {
            target.Add(source[i].Copy());
            source.RemoveAt(i);
        }
        else
        {
            for (int k = i; k < n; k++) target.Add(source[k].Copy());
            source.RemoveRange(i, n - i);
        }

        // Base ids are negative, and some cultures write their minus sign as U+2212; the trace must read the same everywhere.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"ZeltoLog:Move IDfrom:{idFrom}&IDto:{idTo}&holder_length:{n}"));
        return true;
    }

    public bool MoveToEndList(int id)
    {
        var found = IdAnalizator(id);
        if (!found.isCard) return false;
        var pile = holder[found.conteinerIndex].Element;
        pile.RemoveAt(found.elementIndex);
        pile.Add(found.card.Copy());
        return true;
    }

    public bool MoveToHomeList(int id)
    {
        var found = IdAnalizator(id);
        if (!found.isCard) return false;
        var pile = holder[found.conteinerIndex];
        var old = pile.Element;
        var list = new List<Card>(old.Count) { found.card.Copy() };
        for (int k = 0; k < old.Count; k++)
            if (k != found.elementIndex) list.Add(old[k]);
        pile.SetElement(list);
        return true;
    }
}
