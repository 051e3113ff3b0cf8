namespace Ovelle.Game.Board;

/// <summary>A plain shown-or-hidden highlight over a card.</summary>
public sealed class HightlightEffect : SimpleEffectAbstract { }
