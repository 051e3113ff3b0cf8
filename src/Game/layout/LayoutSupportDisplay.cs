using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Layout;

/// <summary>What a <see cref="LayoutSupportDisplay"/> sets: a layout element's minimum size or a row's or column's paddings.</summary>
public enum LayoutSupportType { LayoutElement = 0, HorizontalOrVerticalLayoutGroup = 1 }

/// <summary>Minimum sizes for one screen class; with <see cref="useRateRect"/> they divide a target's size instead.</summary>
public sealed class LayoutValue
{
    public float minWidth;
    public float minHeight;
    public bool useDefaultValue = true;
    public bool useRateRect;
}

/// <summary>Paddings and spacing of a row or column for one screen class.</summary>
public sealed class HorizontalOrVerticalLayoutValue
{
    public int left, right, top, bottom;
    public float spacing;
    public bool useDefaultValue = true;
}

/// <summary>Picks sizes or paddings by the screen's ratio class, at start and, once asked, every frame.</summary>
public sealed class LayoutSupportDisplay : Component
{
    public LayoutSupportType layoutSupportType;
    public SceneObject? rectTarget;
    public LayoutValue layoutNormalRatio = new(), layoutLarge2Ratio = new(), layoutEqual2Ratio = new(), layoutTabletRatio = new();
    public HorizontalOrVerticalLayoutValue layoutGroupNormalRatio = new(), layoutGroupLarge2Ratio = new(), layoutGroupEqual2Ratio = new(), layoutGroupTabletRatio = new();
    public bool isUpdate;

    /// <summary>The class of the window as it is now.</summary>
    public RatioClass CurrentClass => RatioResolution.Classify(Scene.ScreenSize);

    protected override void Start() => Apply();

    protected override void Update(float deltaTime)
    {
        if (isUpdate) Apply();
    }

    public void Apply()
    {
        var cls = CurrentClass;
        if (layoutSupportType == LayoutSupportType.LayoutElement) ApplyElement(cls);
        else ApplyGroup(cls);
    }

    void ApplyElement(RatioClass cls)
    {
        var v = cls switch
        {
            RatioClass.Large2 => layoutLarge2Ratio,
            RatioClass.Equal2 => layoutEqual2Ratio,
            RatioClass.Tablet => layoutTabletRatio,
            _ => layoutNormalRatio,
        };
        if (v.useDefaultValue) return;
        var element = SceneObject.GetComponent<LayoutElement>() ?? SceneObject.AddComponent<LayoutElement>();
        if (!v.useRateRect || rectTarget == null)
        {
            element.MinHeight = v.minHeight;
            element.MinWidth = v.minWidth;
            return;
        }
        isUpdate = true;
        var size = rectTarget.Size;
        element.MinHeight = size.Y / (v.minHeight == 0 ? size.Y : v.minHeight);
        element.MinWidth = size.X / (v.minWidth == 0 ? size.X : v.minWidth);
    }

    void ApplyGroup(RatioClass cls)
    {
        var v = cls switch
        {
            RatioClass.Large2 => layoutGroupLarge2Ratio,
            RatioClass.Equal2 => layoutGroupEqual2Ratio,
            RatioClass.Tablet => layoutGroupTabletRatio,
            _ => layoutGroupNormalRatio,
        };
        if (v.useDefaultValue || SceneObject.GetComponent<LinearLayoutGroup>() is not { } group) return;
        group.Padding = new Padding(v.left, v.right, v.top, v.bottom);
        group.Spacing = v.spacing;
    }
}
