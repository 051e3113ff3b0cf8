using System.Numerics;
using System.Text.Json;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The pointer on the settings window and the choosers of the real stage, and the stored "Setting" record.</summary>
internal static class SettingsPlay
{
    public static PopUpManager Layer => PopUpManager.Instance;
    public static SettingsScreen Screen => Layer.settingScreen.GetComponent<SettingsScreen>()!;

    /// <summary>The HUD's Options button, then long enough for the window to slide in.</summary>
    public static void OpenSettings(StageHarness h)
    {
        h.Press("OptionsButton");
        h.Host.StepSeconds(1);
        Assert.Equal(WindowLayer.SettingsName, HudPlay.TopWindow());
    }

    /// <summary>Taps the named control of the top window: a switch row taps its switch.</summary>
    public static void Tap(StageHarness h, string name)
    {
        var top = Layer.animator.window[^1].Obj;
        var o = top.Walk(includeInactive: false).First(x => x.Name == name);
        if (o.Find("Switch") is { } sw) o = sw;
        Assert.True(o.ActiveInHierarchy, name + " is not on screen");
        h.Host.Tap(o.WorldPosition);
        h.Host.StepSeconds(1);
    }

    /// <summary>Taps a button of the dialog on top and lets the dialog slide out.</summary>
    public static void Answer(StageHarness h, string caption)
    {
        HudPlay.TapWindowButton(h, caption);
        h.Host.StepSeconds(1);
    }

    /// <summary>Taps the window's Close button and lets it slide out.</summary>
    public static void Close(StageHarness h)
    {
        var top = Layer.animator.window[^1].Obj;
        h.Host.Tap(PlaceholderWindow.CloseButton(top).SceneObject.WorldPosition);
        h.Host.StepSeconds(1);
    }

    /// <summary>One field of the stored record, as its JSON text.</summary>
    public static string Stored(IPreferenceStore store, string field)
    {
        using var doc = JsonDocument.Parse(store.GetString(PrefKeys.Setting));
        return doc.RootElement.GetProperty("settings").GetProperty(field).GetRawText();
    }

    /// <summary>Every active button of a window as a screen rectangle.</summary>
    public static List<(string name, Vector2 min, Vector2 max)> ButtonRects(SceneObject window) =>
        window.Walk(includeInactive: false).Where(o => o.GetComponent<Button>() != null).Select(o =>
        {
            var (min, size) = o.LocalRect;
            var a = o.LocalToWorld(min);
            var b = o.LocalToWorld(min + size);
            return (o.Name, Vector2.Min(a, b), Vector2.Max(a, b));
        }).ToList();
}
