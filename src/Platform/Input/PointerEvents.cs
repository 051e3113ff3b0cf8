using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Input;

/// <summary>What a pointer handler is told: where the pointer is, where it went down, and what it hit.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public SceneObject? Hit { get; internal set; }
    public bool Dragging { get; internal set; }
}

/// <summary>Receives the press of the pointer on its object or a child.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a press that began on its object, wherever the pointer is.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a tap: press and release on the same object with no drag between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives the start of a drag once the pointer moved past the threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>Receives every move of a drag it began.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>Receives the end of a drag it began.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>A component that makes its object's rectangle catch the pointer.</summary>
public interface IHitTarget
{
    bool TakesHits { get; }
}
