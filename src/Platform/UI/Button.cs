using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>A tap target: runs <see cref="OnClick"/> when tapped while interactable; the host tints it by state.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>True between a press on the button and the release.</summary>
    public bool IsPressed { get; private set; }

    public Action? OnClick { get; set; }

    public Rgba NormalTint { get; set; } = Rgba.White;
    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Above 1 lightens: a mouse player sees what a click will hit.</summary>
    public Rgba HoverTint { get; set; } = new(1.13f, 1.13f, 1.13f, 1f);
    public Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsInteractable => Interactable && AlphaGroup.AllowsInteraction(SceneObject);

    /// <summary>The pointer rests over the button and nothing lies in front of it.</summary>
    public bool IsHovered => owner?.Scene?.Pointer.Hovered is { } h && (h == SceneObject || h.IsChildOf(SceneObject));

    /// <summary>The tint the host multiplies into the button's graphics.</summary>
    public Rgba CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable;

    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    /// <summary>Runs the click as a tap would, for keyboard shortcuts.</summary>
    public void Invoke()
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
