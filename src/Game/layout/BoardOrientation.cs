using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Layout;

/// <summary>Switches the table's canvas and pile places between the upright and the lying arrangement.</summary>
public sealed class BoardOrientation : Component
{
    public CanvasScaler canvas = null!;
    public PilePlaces places = null!;
    public Image background = null!;

    protected override void Start()
    {
        var handler = DeviceOrientationHandler.instance;
        handler.OnVerticalOrientationChanged += Apply;
        Apply(handler.isVertical);
    }

    /// <summary>Upright screens fit the width of a 720-wide table; lying ones fit the height of a 720-high one.</summary>
    public void Apply(bool vertical)
    {
        canvas.ReferenceResolution = vertical ? new Vector2(720, 1280) : new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = vertical ? 0 : 1;
        places.LeftHand = GameSettings.Instance.isHandSet;
        background.Sprite = BackgroundSprite(vertical);
    }

    /// <summary>The chosen background for the orientation; an index beyond the shipped art falls back to the first.</summary>
    static string? BackgroundSprite(bool vertical)
    {
        var images = ImageSettings.Instance;
        var list = vertical ? images.backgroundPortrait : images.background;
        if (list.Length == 0) return null;
        int i = GameSettings.Instance.visualPlayBackgroundSet;
        return list[i >= 0 && i < list.Length ? i : 0];
    }

    protected override void OnDestroy()
    {
        if (!DeviceOrientationHandler.destroyed && Scene.Instances.Find<DeviceOrientationHandler>() is { } handler)
            handler.OnVerticalOrientationChanged -= Apply;
    }
}
