using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Lightens its button while the pointer rests over it and nothing lies in front, so a mouse player sees what a click will hit.</summary>
public sealed class ButtonHover : Component
{
    public static readonly Rgba HoverTint = new(1.13f, 1.13f, 1.13f, 1f);

    protected override void Update(float deltaTime)
    {
        if (SceneObject.GetComponent<Button>() is not { } button) return;
        var pointer = Scene.Pointer;
        bool over = button.IsInteractable && SceneObject.ContainsWorldPoint(pointer.Position) && IsFront(pointer.HitTest(pointer.Position));
        button.NormalTint = over ? HoverTint : Rgba.White;
    }

    bool IsFront(SceneObject? hit) => hit != null && (hit == SceneObject || hit.IsChildOf(SceneObject));

    protected override void OnDisable()
    {
        if (SceneObject.GetComponent<Button>() is { } button) button.NormalTint = Rgba.White;
    }
}
