using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Layout;

/// <summary>A background image that follows the chosen background and the window's upright or lying shape.</summary>
public sealed class BackGround : Component
{
    /// <summary>Re-apply in every frame, so a choice in the background chooser shows at once.</summary>
    public bool useUpdate;

    /// <summary>Shown only with the first background.</summary>
    public SceneObject? titleInBackGround;

    public bool isVertical;
    public Image image = null!;

    protected override void Start()
    {
        isVertical = DeviceOrientationHandler.instance.isVertical;
        SetBackGround(GameSettings.Instance.visualPlayBackgroundSet);
    }

    public void SetBackGround(int position)
    {
        titleInBackGround?.SetActive(position == 0);
        var images = ImageSettings.Instance;
        var list = isVertical ? images.backgroundPortrait : images.background;
        if (list.Length == 0) return;
        image.Sprite = list[position >= 0 && position < list.Length ? position : 0];
    }

    protected override void Update(float deltaTime)
    {
        bool vertical = DeviceOrientationHandler.instance.isVertical;
        if (vertical != isVertical)
        {
            isVertical = vertical;
            SetBackGround(GameSettings.Instance.visualPlayBackgroundSet);
        }
        else if (useUpdate) SetBackGround(GameSettings.Instance.visualPlayBackgroundSet);
    }
}
