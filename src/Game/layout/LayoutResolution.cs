/*
 * Rewrites the element's minimum width in every frame from the shared orientation handler, so a
 * turn needs no event subscription; Awake finds or adds the element first, so Update has one to
 * write to.
 */
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Layout;

/// <summary>A layout element whose minimum width follows the orientation: 1200 upright, 1700 lying.</summary>
public sealed class LayoutResolution : Component
{
    public const float PortraitWidth = 1200, LandscapeWidth = 1700;

    public LayoutElement layoutElement = null!;

    protected override void Awake() => layoutElement = SceneObject.GetComponent<LayoutElement>() ?? SceneObject.AddComponent<LayoutElement>();

    protected override void Update(float deltaTime) =>
        layoutElement.MinWidth = DeviceOrientationHandler.instance.isVertical ? PortraitWidth : LandscapeWidth;
}
