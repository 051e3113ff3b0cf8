using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>The table before any cards exist: felt and the thirteen places where piles stand.</summary>
public static class PlainBoard
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var bg = canvas.CreateChild("Background").Stretch();
        bg.AddComponent(new Image { Color = Rgba.FromHex("#1f6b3a") });
    }
}
