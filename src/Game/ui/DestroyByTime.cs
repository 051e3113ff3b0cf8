using System.Collections;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>Removes a short-lived effect object after a time, or hides it each time it has been shown that long.</summary>
public sealed class DestroyByTime : Component
{
    public bool hideObject;
    public float destroyTime = 3f;
    public float elapsedTime;

    public void SetTime(float time) => destroyTime = time;

    protected override void Start()
    {
        if (!hideObject) StartRoutine(DestroyLater());
    }

    IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(destroyTime);
        Scene.Destroy(SceneObject);
    }

    protected override void FixedUpdate(float fixedDeltaTime)
    {
        if (!hideObject) return;
        elapsedTime += fixedDeltaTime;
        if (elapsedTime < destroyTime) return;
        // Back to zero first, so the object hides itself again the next time it is shown.
        elapsedTime = 0;
        SceneObject.SetActive(false);
    }
}
