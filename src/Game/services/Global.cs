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

    public static void SPToast(string message)
    {
        if (!Scene.HasCurrent) return;
        var scene = Scene.Current;
        scene.Instances.GetOrAdd(() => new ToastRecord()).last = message;
        var canvas = scene.CreateObject("Toast");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 0.5f });
        var panel = canvas.CreateChild("Panel")
            .Anchor(new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.22f), new Vector2(560, 56), Vector2.Zero);
        panel.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.08f, 0.85f) });
        panel.CreateChild("Text").Stretch().AddComponent(new Text { Value = message, FontSize = 24, Color = Rgba.White });
        var fade = panel.AddComponent(new AlphaGroup());
        canvas.AddComponent(new ToastFade { group = fade });
    }
}

// Kept in the scene, so a test never passes on a notice an earlier test raised.
sealed class ToastRecord
{
    public string? last;
}

/// <summary>Holds a toast, fades it out and removes it.</summary>
public sealed class ToastFade : Component
{
    public AlphaGroup group = null!;
    float age;

    protected override void Update(float deltaTime)
    {
        age += deltaTime;
        float left = Global.ToastSeconds - age;
        group.Alpha = Math.Clamp(left / 0.4f, 0f, 1f);
        if (left <= 0) Scene.Destroy(SceneObject);
    }
}
