using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>The court pictures of one face set on one card: jack, queen and king, in that order.</summary>
public sealed class CardJQK
{
    public string name = "";
    public SceneObject[] cardsObject = [];
}
