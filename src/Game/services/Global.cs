using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Services;

/// <summary>Short notices over everything: a small text panel that fades away by itself.</summary>
public static partial class Global
{
    public const float ToastSeconds = 2.0f;

    /// <summary>The last notice shown in the current scene, for tests.</summary>
    public static string? LastToast => SceneInstances.Find<ToastRecord>()?.last;

    /// <summary>Seconds a notice of several lines stays, long enough to read a folder's name.</summary>
    public const float LongToastSeconds = 8.0f;

    /// <summary>Every notice the current scene has shown since the last <see cref="ClearToasts"/>, oldest first, for tests.</summary>
    public static IReadOnlyList<string> Toasts => SceneInstances.Find<ToastRecord>()?.shown.ToList() ?? [];

    public static void ClearToasts()
    {
        if (SceneInstances.Find<ToastRecord>() is not { } record) return;
        record.shown.Clear();
        record.last = null;
    }

    public static void SPToast(string message) => SPToast(message, ToastSeconds);

    /// <summary>A notice that stays <paramref name="seconds"/>; "\n" breaks its lines and the panel grows to hold them.</summary>
    public static void SPToast(string message, float seconds)
    {
        if (!Scene.HasCurrent) return;
        var scene = Scene.Current;
        var record = scene.Instances.GetOrAdd(() => new ToastRecord());
        record.last = message;
        record.shown.Add(message);
        var lines = message.Split('\n');
        bool single = lines.Length == 1 && message.Length <= 40;
        float fontSize = single ? 24 : 19;
        var size = single ? new Vector2(560, 56) : new Vector2(1160, 16 + fontSize * 1.3f * lines.Length);
        var canvas = scene.CreateObject("Toast");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 0.5f });
        var panel = canvas.CreateChild("Panel")
            .Anchor(new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.22f), size, Vector2.Zero);
        panel.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.08f, 0.85f) });
        panel.CreateChild("Text").Stretch().AddComponent(new Text { Value = message, FontSize = fontSize, Color = Rgba.White });
        var fade = panel.AddComponent(new AlphaGroup());
        canvas.AddComponent(new ToastFade { group = fade, seconds = seconds });
    }
}

// Kept in the scene, so a test never passes on a notice an earlier test raised.
sealed class ToastRecord
{
    public string? last;
    public readonly List<string> shown = new();
}

/// <summary>Holds a toast, fades it out and removes it.</summary>
public sealed class ToastFade : Component
{
    public AlphaGroup group = null!;
    public float seconds = Global.ToastSeconds;
    float age;

    protected override void Update(float deltaTime)
    {
        age += deltaTime;
        float left = seconds - age;
        group.Alpha = Math.Clamp(left / 0.4f, 0f, 1f);
        if (left <= 0) Scene.Destroy(SceneObject);
    }
}
