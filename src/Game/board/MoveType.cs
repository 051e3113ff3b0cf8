namespace Ovelle.Game.Board;

/// <summary>How a card is moving: at rest, gliding, following the pointer; <see cref="Magic"/> has no behaviour.</summary>
public enum MoveType
{
    None = 0,
    Clicked = 1,
    Drag = 2,
    Magic = 3,
}
