using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Marker: a run of cards below an object with this may not be dropped.</summary>
public sealed class CardHasChild : Component { }
