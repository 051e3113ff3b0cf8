using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.Settings;
using Ovelle.Platform.Hosting;

namespace Ovelle.Game.Tests.Layout;

public class DeviceOrientationTests
{
    sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly DeviceOrientationHandler Handler;
        public OrientationType Setting = OrientationType.Auto;
        public int Device = DeviceOrientation.LandscapeLeft;
        public readonly List<string> Events = new();

        public Rig(OrientationType setting, int device, bool useWindow = false)
        {
            Setting = setting;
            Device = device;
            Host = new HeadlessHost(new Vector2(1280, 720), frameTime: 0.125f);
            Handler = DeviceOrientationHandler.instance;
            Handler.orientationSetting = () => Setting;
            if (!useWindow) Handler.deviceOrientationSource = () => Device;
            Handler.OnDeviceOrientationChanged += o => Events.Add("device " + o);
            Handler.OnScreenOrientationChanged += o => Events.Add("screen " + o);
            Handler.OnVerticalOrientationChanged += v => Events.Add("vertical " + v);
            Handler.OnVerticalOrientationWin += v => Events.Add("win " + v);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Start_applies_the_wanted_orientation_and_reports_it_in_order()
    {
        using var rig = new Rig(OrientationType.Auto, DeviceOrientation.LandscapeLeft);
        Assert.Equal(new[] { "device 3", "screen 3", "vertical False", "win False" }, rig.Events);
        Assert.False(rig.Handler.isVertical);
        Assert.Same(rig.Handler, DeviceOrientationHandler.instance);
    }

    [Fact]
    public void With_the_portrait_setting_a_landscape_device_stays_upright()
    {
        using var rig = new Rig(OrientationType.Portrait, DeviceOrientation.LandscapeLeft);
        Assert.True(rig.Handler.isVertical);
        Assert.Equal(DeviceOrientation.PortraitUpsideDown, rig.Handler.currentOrientation);
        rig.Device = DeviceOrientation.LandscapeRight;
        rig.Host.StepSeconds(3);
        Assert.True(rig.Handler.isVertical);
        Assert.Equal(4, rig.Events.Count);
    }

    [Fact]
    public void Switching_from_portrait_to_auto_on_a_lying_device_is_taken_after_the_settle_time()
    {
        using var rig = new Rig(OrientationType.Portrait, DeviceOrientation.LandscapeLeft);
        rig.Setting = OrientationType.Auto;
        rig.Host.StepSeconds(0.875);
        Assert.True(rig.Handler.isVertical);
        rig.Host.StepSeconds(0.25);
        Assert.False(rig.Handler.isVertical);
        Assert.Equal(DeviceOrientation.LandscapeLeft, rig.Handler.currentOrientation);
    }

    [Theory]
    [InlineData(DeviceOrientation.FaceUp)]
    [InlineData(DeviceOrientation.FaceDown)]
    [InlineData(DeviceOrientation.Unknown)]
    public void A_device_laid_flat_keeps_the_last_orientation(int flat)
    {
        using var rig = new Rig(OrientationType.Auto, DeviceOrientation.Portrait);
        rig.Device = flat;
        rig.Host.StepSeconds(3);
        Assert.True(rig.Handler.isVertical);
        Assert.Equal(DeviceOrientation.Portrait, rig.Handler.currentOrientation);
    }

    [Fact]
    public void On_auto_the_window_shape_is_the_orientation_and_a_fixed_choice_reshapes_the_window()
    {
        using var rig = new Rig(OrientationType.Auto, 0, useWindow: true);
        Assert.False(rig.Handler.isVertical);

        rig.Host.Scene.ScreenSize = new Vector2(700, 1000);
        rig.Host.StepSeconds(1.25);
        Assert.True(rig.Handler.isVertical);

        rig.Setting = OrientationType.LandSpace;
        rig.Host.StepSeconds(1.25);
        Assert.False(rig.Handler.isVertical);
        // The headless host honours the resize at once: a 16:9 window as wide as the long side was.
        Assert.Equal(new Vector2(1000, 562), rig.Host.Scene.ScreenSize);
    }
}
