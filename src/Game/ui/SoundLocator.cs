using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>Puts the sound object at the world origin and carries it into each scene loaded after this one.</summary>
public sealed class SoundLocator : Component
{
    SceneDirector? director;
    Scene? home;

    protected override void Start()
    {
        SceneObject.WorldPosition = Vector2.Zero;
        if (Scene.Instances.Find<SceneDirector>() is { } sd)
        {
            director = sd;
            home = Scene;
            sd.SceneLoaded += Carry;
        }
    }

    void Carry(Scene next)
    {
        director!.SceneLoaded -= Carry;
        // Only a scene swap leaves the old scene without roots; an object destroyed on purpose stays gone.
        if (home == null || home == next || home.Roots.Count > 0) return;
        var copy = next.Instantiate(SceneObject, null);
        if (copy.GetComponent<Sound>() is { } sound) next.Instances.Set(sound);
    }
}
