using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>A card effect that is shown by <see cref="start"/> and hidden by <see cref="stop"/>.</summary>
public abstract class SimpleEffectAbstract : Component
{
    public virtual void start() => SceneObject.SetActive(true);

    public virtual void stop() => SceneObject.SetActive(false);
}
