using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>The common base of several components, with a hook for editor-only drawing that does nothing in the game.</summary>
public abstract class MonoHandler : Component
{
    public virtual void GUIEditor() { }
}
