using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Layout;

/// <summary>
/// Decides whether the game is upright or lying, from the window's shape or the player's fixed choice,
/// and tells the layouts. A change is taken at the earliest a second after the previous one.
/// </summary>
public sealed class DeviceOrientationHandler : Component, ISceneShared
{
    public const float DELAY_IN_SECONDS = 1.0f;
    public const string ObjectName = "DeviceOrientationHandler";

    /// <summary>Set once the scene's handler is gone, so listeners being torn down with it skip unsubscribing.</summary>
    public static bool destroyed => SceneInstances.Find<Departure>() is { gone: true };

    // Kept in the scene, not in a static, so a new scene (or the next test) never inherits an old handler's end.
    sealed class Departure { public bool gone; }

    public int currentOrientation = DeviceOrientation.Portrait;
    public int prevOrientation;
    public readonly int[] allovedOrientations =
    {
        DeviceOrientation.Portrait, DeviceOrientation.PortraitUpsideDown,
        DeviceOrientation.LandscapeLeft, DeviceOrientation.LandscapeRight,
    };
    public float localTimer;
    public bool isVertical;

    public event Action<int>? OnDeviceOrientationChanged;
    public event Action<int>? OnScreenOrientationChanged;
    public event Action<bool>? OnVerticalOrientationChanged;
    public event Action<bool>? OnVerticalOrientationWin;

    /// <summary>What the "device" reports; on the desktop the window's shape: taller than wide is upright.</summary>
    public Func<int> deviceOrientationSource;

    /// <summary>The player's choice; read every frame so the settings screen only has to write it.</summary>
    public Func<OrientationType> orientationSetting = () => GameSettings.Instance.orientationType;

    public DeviceOrientationHandler() => deviceOrientationSource = WindowShape;

    /// <summary>The handler of the current scene, made on first use.</summary>
    public static DeviceOrientationHandler instance =>
        SceneInstances.GetOrAdd(scene => scene.CreateObject(ObjectName).AddComponent<DeviceOrientationHandler>());

    int WindowShape()
    {
        var s = Scene.ScreenSize;
        return s.Y > s.X ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft;
    }

    /// <summary>The orientation wanted now: the fixed choice's marker, or what the device reports.</summary>
    public int deviceOrientation => orientationSetting() switch
    {
        OrientationType.Portrait => DeviceOrientation.PortraitUpsideDown,
        OrientationType.LandSpace => DeviceOrientation.LandscapeLeft,
        _ => deviceOrientationSource(),
    };

    bool IsAllowed(int o) => Array.IndexOf(allovedOrientations, o) >= 0;

    protected override void Start()
    {
        Scene.Instances.GetOrAdd(() => new Departure()).gone = false;
        int wanted = deviceOrientation;
        ApplyOrientation(IsAllowed(wanted) ? wanted : DeviceOrientation.Portrait);
        prevOrientation = currentOrientation;
    }

    protected override void Update(float deltaTime)
    {
        if (localTimer < DELAY_IN_SECONDS)
        {
            localTimer += deltaTime;
            return;
        }
        int wanted = deviceOrientation;
        // Face up, face down and unknown are never taken, so a device laid flat keeps its last orientation.
        if (IsAllowed(wanted) && wanted != currentOrientation) ApplyOrientation(wanted);
    }

    public void ApplyOrientation(int orientation)
    {
        localTimer = 0;
        switch (orientationSetting())
        {
            case OrientationType.Portrait:
                currentOrientation = DeviceOrientation.PortraitUpsideDown;
                SetScreenOrientation(DeviceOrientation.Portrait);
                break;
            case OrientationType.LandSpace:
                currentOrientation = DeviceOrientation.LandscapeLeft;
                SetScreenOrientation(DeviceOrientation.LandscapeLeft);
                break;
            default:
                currentOrientation = orientation;
                SetScreenOrientation(orientation);
                break;
        }
        prevOrientation = currentOrientation;
        OnDeviceOrientationChanged?.Invoke(currentOrientation);
        OnScreenOrientationChanged?.Invoke(currentOrientation);
        isVertical = DeviceOrientation.IsUpright(currentOrientation);
        OnVerticalOrientationChanged?.Invoke(isVertical);
        OnVerticalOrientationWin?.Invoke(isVertical);
    }

    /// <summary>Turning a screen is reshaping the window: only a fixed choice that the window does not match reshapes it.</summary>
    void SetScreenOrientation(int screen)
    {
        var size = Scene.ScreenSize;
        bool upright = size.Y > size.X;
        if (DeviceOrientation.IsUpright(screen) == upright || Scene.ResizeRequest is not { } resize) return;
        var display = Scene.DisplaySize;
        float longSide = Math.Max(size.X, size.Y);
        if (DeviceOrientation.IsUpright(screen))
        {
            float h = Math.Min(longSide, display.Y * 0.9f);
            resize((int)MathF.Round(h * 9 / 16), (int)MathF.Round(h));
        }
        else
        {
            float w = Math.Min(longSide, display.X * 0.9f);
            resize((int)MathF.Round(w), (int)MathF.Round(w * 9 / 16));
        }
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Scene is { } scene) scene.Instances.GetOrAdd(() => new Departure()).gone = true;
    }
}

/// <summary>Device and screen orientation numbers as a phone reports them.</summary>
public static class DeviceOrientation
{
    public const int Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, FaceUp = 5, FaceDown = 6;

    public static bool IsUpright(int o) => o is Portrait or PortraitUpsideDown;
}
