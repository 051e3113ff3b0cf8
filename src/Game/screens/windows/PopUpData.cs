using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>One window on the pop-up stack: the object, its rectangle, where its slide starts and its close action.</summary>
public sealed class PopUpData
{
    readonly SceneObject obj;
    readonly SceneObject rt;
    readonly Vector2 position;
    readonly Action? callback;

    public PopUpData(SceneObject obj, SceneObject rt, Vector2 position, Action? callback)
    {
        this.obj = obj;
        this.rt = rt;
        this.position = position;
        this.callback = callback;
    }

    public SceneObject Obj => obj;
    public SceneObject RT => rt;
    public Vector2 Position => position;
    public Action? Callback => callback;
}
