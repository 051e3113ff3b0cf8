namespace SolitaireEngine.Model;

/// <summary>One pile of the engine's board: its base identifier and its cards, index 0 first.</summary>
public class Conteiner
{
    private int id;
    private List<Card> element;

    public Conteiner() : this(0, new List<Card>()) { }

    /// <summary>Keeps the given list itself, so the caller may still be holding it.</summary>
    public Conteiner(int id, List<Card> element)
    {
        this.id = id;
        this.element = element;
    }

    public int Id => id;
    public List<Card> Element => element;

    public void SetElement(List<Card> element) => this.element = element;

    public Conteiner Copy()
    {
        var cards = new List<Card>(element.Count);
        foreach (var card in element) cards.Add(card.Copy());
        return new Conteiner(id, cards);
    }
}
