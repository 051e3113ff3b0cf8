/*
 * Clones the template card's whole scene object under the given parent, then has initCard give the
 * copy its identity, face and scale.
 */
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Copies the template card for a new game's cards.</summary>
public sealed class CardItemsBuilder
{
    public CardItem cardOrigin;
    public SceneObject parentTransform;

    public CardItemsBuilder(CardItem cardOrigin, SceneObject parentTransform)
    {
        this.cardOrigin = cardOrigin;
        this.parentTransform = parentTransform;
    }

    public CardItem BuildNewCardItem(int id, bool isOpen, int suit, int rank)
    {
        // The copy is made through the parent's scene, so the parent must already belong to one.
        var copy = parentTransform.Scene!.Instantiate(cardOrigin.SceneObject, parentTransform);
        var item = copy.GetComponent<CardItem>()!;
        item.initCard(id, isOpen, suit, rank);
        return item;
    }
}
