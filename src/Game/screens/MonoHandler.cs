using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens;

/// <summary>A component with a hook for editor-only drawing, which the desktop build leaves empty.</summary>
public abstract class MonoHandler : Component
{
    public virtual void GUIEditor() { }
}
